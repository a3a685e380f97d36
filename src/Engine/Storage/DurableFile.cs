namespace Engine;

/// <summary>Writes files that matter. After a crash at any point a reader finds the old content or the new, never a mixture.</summary>
public static class DurableFile
{
    /// <summary>Ends the name of a file that is still being written; one found at start is left from a crash.</summary>
    public const string PendingSuffix = ".pending";

    /// <summary>Writes beside <paramref name="path"/>, flushes to disk and renames. The folder is made if it is missing.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string beside = $"{path}.{Guid.NewGuid():N}{PendingSuffix}";
        try
        {
            using var file = new FileStream(beside, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            file.Write(content);
            Commit(file, path);
        }
        catch
        {
            File.Delete(beside);
            throw;
        }
    }

    /// <summary>Flushes a file that was written beside <paramref name="path"/> to disk, closes it and renames it into place.</summary>
    public static void Commit(FileStream written, string path)
    {
        written.Flush(flushToDisk: true);
        written.Dispose();
        File.Move(written.Name, path, overwrite: true);
    }

    /// <summary>Deletes what interrupted writes of <paramref name="path"/> left beside it, as far as that is possible.</summary>
    public static void DeleteLeftovers(string path)
    {
        try
        {
            var file = new FileInfo(path);
            foreach (var leftover in file.Directory!.GetFiles($"{file.Name}.*{PendingSuffix}"))
                leftover.Delete();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // They only take up room.
        }
    }
}
