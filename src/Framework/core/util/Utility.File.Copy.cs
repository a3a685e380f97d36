/*
 * Copies single files and whole directory trees, replacing files that already exist at the target.
 * Since a target is deleted before it is written, paths are first compared through RealPath, which
 * resolves links, so that a source is not deleted as its own target. The public CopyDirectory
 * hands its target down the recursion as topTarget, which every level needs to recognise it.
 */
using Engine;
using Disk = System.IO.File;

namespace Framework.Logic;

public static partial class Utility
{
    public static partial class File
    {
        /// <summary>
        /// Bounds a chain of links, so that one leading back to itself ends in an IOException
        /// instead of endless recursion.
        /// </summary>
        private const int MostLinksFollowed = 40;

        /// <summary>Does nothing when <paramref name="from"/> is missing or is the same file as <paramref name="to"/>.</summary>
        public static void CopyFile(string from, string to) => GuardWrite("FileManager..CopyFile(string from, string to) ------>", () =>
        {
            if (!Disk.Exists(from) || RealPath(from) == RealPath(to))
                return;

            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(to))!);
            // Removes a link standing at the target, which the copy would otherwise write through.
            Disk.Delete(to);
            Disk.Copy(from, to, overwrite: true);
        });

        /// <summary>
        /// Makes <paramref name="to"/> even when <paramref name="from"/> is missing. A target inside the source is not copied into itself.
        /// </summary>
        public static void CopyDirectory(string from, string to) => CopyDirectory(from, to, topTarget: to);

        private static void CopyDirectory(string from, string to, string topTarget)
        {
            try
            {
                Directory.CreateDirectory(to);
                var source = new DirectoryInfo(from);
                if (!source.Exists || RealPath(from) == RealPath(topTarget))
                    return;

                foreach (var file in source.GetFiles())
                    CopyListedFile(file, Path.Combine(to, file.Name));
                // Copying "a" to "a/b" has already created "a/b", so it turns up in this listing
                // and would be copied into itself without the filter.
                foreach (var folder in source.GetDirectories().Where(folder => RealPath(folder.FullName) != RealPath(topTarget)))
                    CopyDirectory(folder.FullName, Path.Combine(to, folder.Name), topTarget);
            }
            catch (Exception error)
            {
                LogDirectoryFailure(error);
                // Each level of the recursion logs and wraps again, so a failure one folder down
                // carries this prefix twice.
                throw Failure("FileManager.CopyDirectory ------>", error, whenDiskFull: "");
            }
        }

        private static void CopyListedFile(FileInfo file, string target)
        {
            if (RealPath(file.FullName) == RealPath(target))
                return;

            EngineLog.Info($"拷贝文件 --->{file.DirectoryName}-->{target}");
            // CopyTo without an overwrite flag throws when the target exists.
            DeleteFile(target);
            file.CopyTo(target);
        }

        /// <summary>The full path with every link on it resolved, so that two names of one place compare equal.</summary>
        private static string RealPath(string path, int linksFollowed = 0)
        {
            if (linksFollowed > MostLinksFollowed)
                throw new IOException($"Too many levels of links in '{path}'.");

            string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
            if (Path.GetDirectoryName(full) is not { } parent)
                return full;

            // The parent is resolved first because a relative link target counts from the real
            // folder: in "/x", a link to "../y/f" leads to "/y/f". An absolute target replaces the
            // folder in Path.Combine.
            string folder = RealPath(parent, linksFollowed);
            var entry = new FileInfo(Path.Combine(folder, Path.GetFileName(full)));
            return entry.LinkTarget is { } target ? RealPath(Path.Combine(folder, target), linksFollowed + 1) : entry.FullName;
        }
    }
}
