using System.Net.Http.Headers;
using System.Text;

namespace Engine;

/// <summary>
/// Keeps, with a partial download, the validator of the reply that began it, so that a resume asks for the rest of that version
/// only ("If-Range"). A server whose file has changed since then sends the whole new file instead.
/// </summary>
/// <remarks>
/// The validator is an extended attribute of the partial file where the file system has them, and a file beside it elsewhere:
/// an attribute needs no second file to be made and deleted for every download, which cost more than the download's own file
/// where many run at once, and it goes wherever the partial file goes. A file beside is still read, as earlier players left it.
/// </remarks>
public static class ResumeValidator
{
    /// <summary>Ends the name of the file beside a partial download that holds its validator.</summary>
    public const string Suffix = ".validator";

    /// <summary>The name of the partial file's attribute that holds its validator.</summary>
    public const string AttributeName = "user.zorvo.validator";

    /// <summary>The reply's strong "ETag", else its "Last-Modified", else null: a weak tag cannot ask for a range.</summary>
    public static RangeConditionHeaderValue? Of(HttpResponseMessage reply) =>
        reply.Headers.ETag is { IsWeak: false } tag ? new RangeConditionHeaderValue(tag)
        : reply.Content.Headers.LastModified is { } date ? new RangeConditionHeaderValue(date)
        : null;

    /// <summary>
    /// True with a null validator for a partial file that has none, which resumes on trust. False when one was kept but cannot be
    /// read: then the bytes are of a version that can no longer be named, and only a new start is safe.
    /// </summary>
    public static bool TryRead(string partial, out RangeConditionHeaderValue? validator)
    {
        validator = null;
        try
        {
            if (FileAttribute.Read(partial, AttributeName) is { } attached)
                return RangeConditionHeaderValue.TryParse(Encoding.UTF8.GetString(attached), out validator);
            return !File.Exists(partial + Suffix) || RangeConditionHeaderValue.TryParse(File.ReadAllText(partial + Suffix), out validator);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Empties the partial file and keeps the validator of the reply whose bytes come next, or none. Once the empty file is on disk,
    /// the old validator may go, and the new one is on disk before the first of those bytes: so neither a kill nor a power cut
    /// leaves a validator with bytes of another version.
    /// </summary>
    public static void StartOver(FileStream partial, RangeConditionHeaderValue? validator)
    {
        if (partial.Length > 0)
        {
            partial.SetLength(0);
            partial.Flush(flushToDisk: true);
        }

        string beside = partial.Name + Suffix;
        if (validator is null)
        {
            if (FileAttribute.Remove(partial, AttributeName))
                partial.Flush(flushToDisk: true);
            DeleteIfThere(beside);
        }
        else if (FileAttribute.TryWrite(partial, AttributeName, Encoding.UTF8.GetBytes(validator.ToString())))
        {
            partial.Flush(flushToDisk: true);
            DeleteIfThere(beside);
        }
        else
        {
            Keep(beside, validator);
        }
    }

    /// <summary>For a partial file that has been moved into place or deleted, or whose bytes no validator may speak for.</summary>
    public static void Forget(string partial)
    {
        FileAttribute.Remove(partial, AttributeName);
        DeleteIfThere(partial + Suffix);
    }

    /// <remarks>
    /// Written in place, with no file beside it to rename, since a cut-short write is harmless here: it leaves the old validator
    /// beside a partial file that is already empty on disk, or text that either cannot be read, so that <see cref="TryRead"/> starts
    /// over, or names no version that the server has, so that the server sends the whole file.
    /// </remarks>
    private static void Keep(string path, RangeConditionHeaderValue validator)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        file.Write(Encoding.UTF8.GetBytes(validator.ToString()));
        file.Flush(flushToDisk: true);
    }

    // Deleting takes the folder's lock even for a file that is not there, and downloads that run at once share the folder.
    private static void DeleteIfThere(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }
}
