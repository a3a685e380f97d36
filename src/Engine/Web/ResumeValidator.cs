using System.Net.Http.Headers;
using System.Text;

namespace Engine;

/// <summary>
/// Keeps, beside a partial download, the validator of the reply that began it, so that a resume asks for the rest of that version
/// only ("If-Range"). A server whose file has changed since then sends the whole new file instead.
/// </summary>
public static class ResumeValidator
{
    /// <summary>Ends the name of the file beside a partial download that holds its validator.</summary>
    public const string Suffix = ".validator";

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
            return !File.Exists(partial + Suffix) || RangeConditionHeaderValue.TryParse(File.ReadAllText(partial + Suffix), out validator);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Empties the partial file and keeps the validator of the reply whose bytes come next, or none. Once the empty file is on disk,
    /// the old validator may go: so neither a kill nor a power cut leaves a validator beside bytes of another version.
    /// </summary>
    public static void StartOver(FileStream partial, RangeConditionHeaderValue? validator)
    {
        if (partial.Length > 0)
        {
            partial.SetLength(0);
            partial.Flush(flushToDisk: true);
        }

        string path = partial.Name + Suffix;
        DurableFile.DeleteLeftovers(path);
        if (validator is null)
            File.Delete(path);
        else
            DurableFile.Write(path, Encoding.UTF8.GetBytes(validator.ToString()));
    }

    /// <summary>For a partial file that has been moved into place or deleted.</summary>
    public static void Forget(string partial)
    {
        DurableFile.DeleteLeftovers(partial + Suffix);
        File.Delete(partial + Suffix);
    }
}
