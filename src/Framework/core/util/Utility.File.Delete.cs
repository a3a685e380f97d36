/*
 * Deletes files, lists of files, directory trees and files matching patterns, treating a missing
 * path as nothing to do. Each operation runs inside Guard, so failures surface as an IOException
 * with the operation's prefix. Both walks down a tree stop at directory links, which keeps
 * deletion from spreading to what they point to.
 */
using Disk = System.IO.File;

namespace Framework.Logic;

public static partial class Utility
{
    public static partial class File
    {
        public static void DeleteFile(string path) => Guard("FileManager.DeleteFile(string path) ------>", () =>
        {
            if (Disk.Exists(path))
                Disk.Delete(path);
        });

        /// <summary>The first failure stops the rest.</summary>
        public static void DeleteFile(string[] paths) =>
            Guard("FileManager.DeleteFile(string[] paths) ------>", () => Array.ForEach(paths, DeleteFile));

        /// <summary>Deletes the directory with all it holds. A link is removed, and what it points to is left alone.</summary>
        public static void DelectDirectory(string path) => Guard("FileManager.DelectDirectory(string path) ------>", () =>
        {
            if (!Directory.Exists(path))
                return;

            // With a trailing separator the path could name the linked directory instead of the
            // link, and the test below would miss it.
            var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(path));
            if (folder.LinkTarget is null)
            {
                // The folder comes before its contents, since a read-only folder can refuse the
                // removal of its entries.
                MakeWritable(folder);
                foreach (var file in folder.GetFiles())
                {
                    MakeWritable(file);
                    file.Delete();
                }

                // Recursing, rather than leaving it to the final delete, clears the read-only mark
                // at every depth.
                foreach (var inner in folder.GetDirectories())
                    DelectDirectory(inner.FullName);
            }

            folder.Delete(recursive: true);
        });

        /// <summary>Deletes the matching files in the directory and below it, without entering links.</summary>
        public static void DeleteFiles(string directoryName, params string[]? searchPatterns) =>
            Guard("FileManager.DeleteFiles(string directoryName, params string[] searchPatterns) ------>", () =>
            {
                // The list is completed before the first deletion, so the walk never runs over a
                // changing directory. A file that matches two patterns is listed twice, and its
                // second deletion does nothing.
                if (searchPatterns is not null && Directory.Exists(directoryName))
                    Matches(new DirectoryInfo(directoryName), searchPatterns).ToList().ForEach(file => file.Delete());
            });

        private static IEnumerable<FileInfo> Matches(DirectoryInfo folder, string[] patterns) =>
            patterns.SelectMany(folder.GetFiles).Concat(
                folder.GetDirectories().Where(inner => inner.LinkTarget is null).SelectMany(inner => Matches(inner, patterns)));

        // Setting a link's attributes would change its target's.
        private static void MakeWritable(FileSystemInfo entry)
        {
            // Normal replaces the whole set of attributes, so marks such as Hidden go too.
            if (entry.LinkTarget is null && entry.Attributes.HasFlag(FileAttributes.ReadOnly))
                entry.Attributes = FileAttributes.Normal;
        }
    }
}
