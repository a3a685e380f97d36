/*
 * Checks Utility.File on real files, with stress on missing paths, failures, links and copies onto
 * themselves. xUnit makes a new instance for each test, so each has its own temporary folder,
 * which Dispose removes. A test lays out files through _folder, runs the operation and compares
 * the listing from Tree. The tests rely on symbolic links and on /proc/version, so they expect a
 * Linux system.
 */
using System.Text;
using Framework.Logic;
using TestSupport;

namespace Shell.Tests;

public sealed class FileUtilityTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void MissingFilesReadAsNothingAndAreAlreadyDeleted()
    {
        string missing = _folder.PathOf("missing");
        Utility.File.DeleteFile(missing);
        Utility.File.DelectDirectory(missing);
        Utility.File.DeleteFiles(missing, "*");
        // Copying a missing file must neither throw nor leave an empty copy, which the empty tree
        // confirms.
        Utility.File.CopyFile(missing, _folder.PathOf("copy"));

        Assert.Equal("", Utility.File.ReadAllText(missing));
        Assert.Null(Utility.File.ReadAllBytes(missing));
        Assert.Empty(Tree());
    }

    [Fact]
    public void TextIsWrittenWithoutAMarkAndReadInItsOwnEncoding()
    {
        string path = _folder.PathOf("text");
        Utility.File.WriteAllText(path, "abc");
        // This is the MD5 of the three bytes of "abc" alone; a byte order mark in front would
        // change it.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Utility.File.GetMD5String(Utility.File.ReadAllBytes(path)!));

        // The reader is not told the encoding, so it has to recognise UTF-16 from the file itself.
        Utility.File.WriteAllBytes(path, "语言", Encoding.Unicode);
        Assert.Equal("语言", Utility.File.ReadAllText(path));
    }

    /// <summary>The platform's message quotes the path, which is how these make it say "Disk full".</summary>
    [Theory]
    [InlineData("plain", "\n", "\n")]
    [InlineData("Disk full", "", "b    \n")]
    public void FailuresCarryTheirOperationsPrefix(string name, string afterWrite, string afterCreate)
    {
        // A file stands where a folder is needed, so each operation below it fails with a message
        // that contains the name.
        string blocked = Path.Combine(_folder.Write(name, "a file, not a folder"), "below");
        static void AssertPrefix(string prefix, Action operation)
        {
            var failure = Assert.Throws<IOException>(operation);
            // The platform's exception must be kept as the inner one, with its message unchanged
            // after the prefix.
            Assert.Equal(prefix + failure.InnerException!.Message, failure.Message);
        }

        AssertPrefix(
            $"FileManager.WriteAllText(string path, string info) ------>{afterWrite}", () => Utility.File.WriteAllText(blocked, ""));
        AssertPrefix($"FileManager.CreateDirectory ------>{afterCreate}", () => Utility.File.CreateDirectory(blocked));
        AssertPrefix($"FileManager.CopyDirectory ------>{afterWrite}", () => Utility.File.CopyDirectory(_folder.Path, blocked));
    }

    [Fact]
    public void TheFirstFileThatCannotBeDeletedStopsTheRest()
    {
        // The middle path cannot be deleted: "a" is gone by then and "c" must survive. The message
        // carries two prefixes, as the array overload wraps the failure of the single one.
        string[] paths = [_folder.Write("a", ""), "/proc/version", _folder.Write("c", "")];

        var failure = Assert.Throws<IOException>(() => Utility.File.DeleteFile(paths));

        Assert.StartsWith("FileManager.DeleteFile(string[] paths) ------>\nFileManager.DeleteFile(string path) ------>\n", failure.Message);
        Assert.Equal(["c="], Tree());
    }

    [Fact]
    public void CopyingOntoItselfUnderAnyNameDestroysNothing()
    {
        string file = _folder.Write("data/deep/file", "kept");
        // Source and target are now one file under several names. Comparing the path texts would
        // miss that, and opening the target for writing would empty the source.
        Directory.CreateSymbolicLink(_folder.PathOf("alias"), "data");
        File.CreateSymbolicLink(_folder.PathOf("shortcut"), file);

        foreach (string name in (string[])["data/deep/file", "data/../data/deep/file", "alias/deep/file", "shortcut"])
            Utility.File.CopyFile(_folder.PathOf(name), file);
        foreach (string name in (string[])["data", "data/", "alias"])
            Utility.File.CopyDirectory(_folder.PathOf("data"), _folder.PathOf(name));

        Assert.Equal(["deep/file=kept"], Tree("data"));
    }

    [Fact]
    public void ADirectoryIsCopiedOverOldFilesAndIntoItselfOnlyOnce()
    {
        _folder.Write("data/a", "new");
        _folder.Write("data/deep/b", "b");
        // The target lies inside the source, so copying it along would nest backup in backup. The
        // old "a" there must be overwritten.
        _folder.Write("data/backup/a", "old");

        Utility.File.CopyDirectory(_folder.PathOf("data"), _folder.PathOf("data/backup"));

        Assert.Equal(["a=new", "deep/b=b"], Tree("data/backup"));
    }

    [Fact]
    public void DeletingNeverFollowsLinksOut()
    {
        string outside = _folder.Write("outside/keep.tmp", "kept");
        // Read-only marks serve two checks: "locked" must still go with its folder, while the mark
        // on the outside file must remain.
        File.SetAttributes(outside, FileAttributes.ReadOnly);
        File.SetAttributes(_folder.Write("doomed/deep/locked", ""), FileAttributes.ReadOnly);
        _folder.Write("doomed/deep/match.tmp", "");
        Directory.CreateSymbolicLink(_folder.PathOf("doomed/folder-link"), _folder.PathOf("outside"));
        Directory.CreateSymbolicLink(_folder.PathOf("top-link"), _folder.PathOf("outside"));
        File.CreateSymbolicLink(_folder.PathOf("doomed/file-link"), outside);
        File.CreateSymbolicLink(_folder.PathOf("doomed/broken-link"), "nowhere");

        // "match.tmp" fits both patterns, so the second must cope with its being gone. "keep.tmp"
        // fits too, but can only be reached through the folder link and must stay.
        Utility.File.DeleteFiles(_folder.PathOf("doomed"), "*.tmp", "match.*");
        Assert.Equal(["locked="], Tree("doomed/deep"));
        Utility.File.DelectDirectory(_folder.PathOf("doomed"));
        // The trailing slash makes the system look through the link to its target, yet only the
        // link may be removed.
        Utility.File.DelectDirectory(_folder.PathOf("top-link/"));

        Assert.Equal(["outside/keep.tmp=kept"], Tree());
        Assert.True(File.GetAttributes(outside).HasFlag(FileAttributes.ReadOnly));
    }

    /// <summary>
    /// Gives each file as relative path=content, sorted because the enumeration order is not fixed.
    /// Empty folders do not show up.
    /// </summary>
    private IEnumerable<string> Tree(string below = "") => Directory.GetFiles(_folder.PathOf(below), "*", SearchOption.AllDirectories)
        .Select(path => $"{Path.GetRelativePath(_folder.PathOf(below), path)}={File.ReadAllText(path)}")
        .Order();
}
