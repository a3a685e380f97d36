namespace Engine;

/// <summary>Writes files that matter. After a crash at any point a reader finds the old content or the new, never a mixture.</summary>
public static class DurableFile
{
    /// <summary>Ends the name of a file that is still being written; one found at start is left from a crash.</summary>
    public const string PendingSuffix = ".pending";

    /// <summary>Writes beside <paramref name="path"/>, flushes to disk and renames. The folder is made if it is missing.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        using var file = Begin(path);
        try
        {
            file.Write(content);
            Commit(file, path);
        }
        catch
        {
            Abandon(file);
            throw;
        }
    }

    /// <summary>Opens a new file beside <paramref name="path"/>, to be ended with <see cref="Commit"/> or <see cref="Abandon"/>.</summary>
    public static FileStream Begin(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string beside = $"{path}.{Guid.NewGuid():N}{PendingSuffix}";
        return new FileStream(beside, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
    }

    /// <summary>Closes a file that was written beside its place and deletes it, as far as that is possible.</summary>
    public static void Abandon(FileStream written)
    {
        written.Dispose();
        TidyUp(() => File.Delete(written.Name));
    }

    /// <summary>Flushes a file that was written beside <paramref name="path"/> to disk, closes it and renames it into place.</summary>
    public static void Commit(FileStream written, string path)
    {
        written.Flush(flushToDisk: true);
        written.Dispose();
        File.Move(written.Name, path, overwrite: true);
    }

    /// <summary>Deletes what interrupted writes of <paramref name="path"/> left beside it, as far as that is possible.</summary>
    public static void DeleteLeftovers(string path) => TidyUp(() =>
    {
        var file = new FileInfo(path);
        foreach (var leftover in file.Directory!.GetFiles($"{file.Name}.*{PendingSuffix}"))
            leftover.Delete();
    });

    private static void TidyUp(Action delete)
    {
        try
        {
            delete();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What stays behind only takes up room.
        }
    }
}
