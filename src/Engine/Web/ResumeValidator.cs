using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace Engine;

/// <summary>
/// The validator of the reply that began a partial download, kept with it, so that only the rest of that version is ever joined to
/// it. A resume asks for the rest of that version with "If-Range" where the validator may go there, and a partial reply of any other
/// version is not joined but answered by a new start.
/// </summary>
/// <remarks>
/// The validator is an extended attribute of the partial file where the file system has them, and a file beside it elsewhere:
/// an attribute needs no second file to be made and deleted for every download, which cost more than the download's own file
/// where many run at once, and it goes wherever the partial file goes. A file beside is still read, as earlier players left it.
/// </remarks>
public sealed class ResumeValidator
{
    /// <summary>Ends the name of the file beside a partial download that holds its validator.</summary>
    public const string Suffix = ".validator";

    /// <summary>The name of the partial file's attribute that holds its validator.</summary>
    public const string AttributeName = "user.zorvo.validator";

    private const string ModifiedName = "Last-Modified: ";
    private const string DateName = "Date: ";

    private static readonly TimeSpan s_dateResolution = TimeSpan.FromSeconds(1);

    private readonly EntityTagHeaderValue? _tag;
    private readonly DateTimeOffset? _modified;
    private readonly DateTimeOffset? _date;

    private ResumeValidator(EntityTagHeaderValue? tag, DateTimeOffset? modified, DateTimeOffset? date) =>
        (_tag, _modified, _date) = (tag, modified, date);

    /// <summary>
    /// What names the version: an entity tag, strong or weak, or else a date that the reply showed strong, one that lies at least a
    /// second before the reply's own "Date". A file changed within the second of its date keeps that date, so a later one cannot name it.
    /// </summary>
    public bool NamesAVersion => _tag is not null || _modified <= _date - s_dateResolution;

    /// <summary>
    /// What a resume sends as "If-Range": a strong tag, or a strong date from a reply without any tag. Null for a weak tag, which cannot
    /// ask for a range; a resume then sends the range alone and judges the reply by its tag.
    /// </summary>
    public RangeConditionHeaderValue? Condition =>
        _tag is { IsWeak: false } ? new RangeConditionHeaderValue(_tag)
        : _tag is null && NamesAVersion ? new RangeConditionHeaderValue(_modified!.Value)
        : null;

    /// <summary>The reply's "ETag", weak or strong, else its "Last-Modified" with its "Date", else null.</summary>
    public static ResumeValidator? Of(HttpResponseMessage reply) =>
        reply.Headers.ETag is { } tag ? new ResumeValidator(tag, null, null)
        : reply.Content.Headers.LastModified is { } modified ? new ResumeValidator(null, modified, reply.Headers.Date)
        : null;

    /// <summary>
    /// Whether the bytes of a partial reply may be joined to those kept under <paramref name="kept"/>: only when they are of the same
    /// version, by the same kind of validator with the same value. Without a kept validator the bytes are joined on trust.
    /// </summary>
    public static bool Joins(ResumeValidator? kept, HttpResponseMessage partialReply) =>
        kept is null || (kept.NamesAVersion && Of(partialReply) is { } sent && kept.IsSameAs(sent));

    /// <summary>
    /// True with a null validator for a partial file that has none, which resumes on trust. False when one was kept that cannot be read,
    /// or that names no version: then only a new start is safe.
    /// </summary>
    public static bool TryRead(string partial, out ResumeValidator? validator)
    {
        validator = null;
        try
        {
            if (FileAttribute.Read(partial, AttributeName) is { } attached)
                return TryParse(Encoding.UTF8.GetString(attached), out validator) && validator.NamesAVersion;
            return !File.Exists(partial + Suffix)
                || (TryParse(File.ReadAllText(partial + Suffix), out validator) && validator.NamesAVersion);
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
    public static void StartOver(FileStream partial, ResumeValidator? validator)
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
    private static void Keep(string path, ResumeValidator validator)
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

    /// <summary>A tag as it is sent, or the date's lines; a lone date, as kept before dates were judged, tells no strength.</summary>
    public override string ToString() => _tag is not null
        ? _tag.ToString()
        : ModifiedName + Format(_modified!.Value) + (_date is { } date ? "\n" + DateName + Format(date) : "");

    private static bool TryParse(string text, [NotNullWhen(true)] out ResumeValidator? validator)
    {
        validator = null;
        string[] lines = text.Split('\n');
        if (lines is [var only] && EntityTagHeaderValue.TryParse(only, out var tag))
            validator = new ResumeValidator(tag, null, null);
        else if (lines is [var lone] && TryParseDate(lone, out var kept))
            validator = new ResumeValidator(null, kept, null);
        else if (lines is [var modifiedLine, ..] && modifiedLine.StartsWith(ModifiedName, StringComparison.Ordinal)
            && TryParseDate(modifiedLine[ModifiedName.Length..], out var modified))
        {
            DateTimeOffset? date = null;
            if (lines is [_, var dateLine] && dateLine.StartsWith(DateName, StringComparison.Ordinal)
                && TryParseDate(dateLine[DateName.Length..], out var parsed))
                date = parsed;
            else if (lines.Length > 1)
                return false;
            validator = new ResumeValidator(null, modified, date);
        }

        return validator is not null;
    }

    private static bool TryParseDate(string text, out DateTimeOffset date) =>
        DateTimeOffset.TryParseExact(text, "r", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out date);

    private static string Format(DateTimeOffset date) => date.ToUniversalTime().ToString("r", CultureInfo.InvariantCulture);

    private bool IsSameAs(ResumeValidator other) => _tag is not null
        ? other._tag is { } tag && tag.IsWeak == _tag.IsWeak && tag.Tag == _tag.Tag
        : other._tag is null && other._modified == _modified;
}
