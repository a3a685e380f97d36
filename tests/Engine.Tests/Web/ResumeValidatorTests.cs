/*
 * Checks how the validator of a partly downloaded file is kept, read, replaced and forgotten. Keep
 * puts old bytes on disk in one of the states listed in s_kept, and the theories take their rows
 * from that same list, so a new state there also needs a case in Keep. Validator builds the
 * replacement from a reply's headers. The validator may sit in an attribute of the partial file or
 * in a second file beside it, and both places are covered.
 */
using System.Net.Http.Headers;
using System.Text;
using TestSupport;

namespace Engine.Tests;

public sealed class ResumeValidatorTests : IDisposable
{
    /// <summary>
    /// The quotes belong to the value, because an HTTP entity tag is written with them.
    /// </summary>
    private const string Old = "\"old\"";

    // What a partial file may hold when its download starts over, and what reading its validator then answers.
    private static readonly (string Kind, bool IsNameable, string? Validator)[] s_kept =
    [
        ("nothing", true, null),
        ("an attribute", true, "\"old\""),
        ("an unreadable attribute", false, null),
        ("a file beside, as earlier players kept it", true, "\"old\""),
        ("an unreadable file beside", false, null),
    ];

    /// <summary>
    /// xUnit makes a new instance for each row, so no row sees another's files.
    /// </summary>
    private readonly TempFolder _folder = new();

    public static TheoryData<string, bool, string?> Kept
    {
        get
        {
            var rows = new TheoryData<string, bool, string?>();
            foreach (var (kind, isNameable, validator) in s_kept)
                rows.Add(kind, isNameable, validator);
            return rows;
        }
    }

    public static TheoryData<string> Kinds
    {
        get
        {
            var rows = new TheoryData<string>();
            foreach (var kept in s_kept)
                rows.Add(kept.Kind);
            return rows;
        }
    }

    public static TheoryData<string, string?> StartsOver
    {
        get
        {
            var rows = new TheoryData<string, string?>();
            foreach (var kept in s_kept)
            {
                // Each of the five states meets a tag, a date and no validator, which makes
                // fifteen rows.
                foreach (string? next in (string?[])["\"new\"", "a strong date", null])
                    rows.Add(kept.Kind, next);
            }

            return rows;
        }
    }

    private string Partial => _folder.PathOf("bundle.partial");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Kept))]
    public void ReadingAKeptValidatorAnswersWhetherTheBytesCanBeNamed(string kept, bool isNameable, string? validator)
    {
        Keep(kept);
        Assert.Equal(isNameable, ResumeValidator.TryRead(Partial, out var read));
        Assert.Equal(validator, read?.ToString());
    }

    [Theory]
    [MemberData(nameof(StartsOver))]
    public void StartingOverKeepsTheNewValidatorAloneWithNoFileBeside(string kept, string? next)
    {
        Keep(kept);
        using (var file = new FileStream(Partial, FileMode.Open, FileAccess.ReadWrite))
        {
            ResumeValidator.StartOver(file, Validator(next));
            // The old bytes must be gone through the stream that is still open, before new ones
            // are written.
            Assert.Equal(0, file.Length);
            file.Write("new"u8);
        }

        // Even after an unreadable state the answer is true again, with null where the new reply
        // offered no validator.
        Assert.True(ResumeValidator.TryRead(Partial, out var read));
        Assert.Equal(Validator(next)?.ToString(), read?.ToString());
        // A validator file left beside would describe the old bytes, so the partial file has to be
        // the only one.
        Assert.Equal([Partial], Directory.GetFiles(_folder.Path));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AForgottenValidatorIsGoneWhetherThePartialFileStayedOrMoved(string kept)
    {
        Keep(kept);
        ResumeValidator.Forget(Partial);
        Assert.True(ResumeValidator.TryRead(Partial, out var read));
        Assert.Null(read);

        Keep(kept);
        // The move takes an attribute along but leaves a file beside where it was. Forget then
        // gets a path where no partial file exists, and must still remove that leftover without
        // failing.
        File.Move(Partial, _folder.PathOf("bundle"));
        ResumeValidator.Forget(Partial);
        Assert.Equal([_folder.PathOf("bundle")], Directory.GetFiles(_folder.Path));
    }

    /// <summary>The validator of a reply with the tag given, or with a date a minute before the reply's own.</summary>
    private static ResumeValidator? Validator(string? next)
    {
        if (next is null)
            return null;
        using var reply = new HttpResponseMessage { Content = new ByteArrayContent([]) };
        var date = new DateTimeOffset(2027, 1, 3, 23, 40, 10, TimeSpan.Zero);
        if (next == "a strong date")
        {
            // A date only counts as strong when it lies clearly before the reply's own, since a
            // file could change twice within one second.
            reply.Content.Headers.LastModified = date.AddMinutes(-1);
            reply.Headers.Date = date;
        }
        else
        {
            reply.Headers.ETag = EntityTagHeaderValue.Parse(next);
        }

        return ResumeValidator.Of(reply);
    }

    /// <summary>Old bytes, and beside or with them what the kind says.</summary>
    private void Keep(string kept)
    {
        // The stream closes when the method returns, so the caller can open or move the file at
        // once.
        using var file = new FileStream(Partial, FileMode.Create, FileAccess.ReadWrite);
        file.Write("old bytes"u8);
        // The kind "nothing" matches no case and leaves the old bytes without a validator.
        switch (kept)
        {
            case "an attribute":
                Assert.True(FileAttribute.TryWrite(file, ResumeValidator.AttributeName, Encoding.UTF8.GetBytes(Old)));
                break;
            case "an unreadable attribute":
                // The closing quote is missing, so the value cannot be parsed as a tag.
                Assert.True(FileAttribute.TryWrite(file, ResumeValidator.AttributeName, "\"cut sho"u8));
                break;
            case "a file beside, as earlier players kept it":
                File.WriteAllText(Partial + ResumeValidator.Suffix, Old);
                break;
            case "an unreadable file beside":
                File.WriteAllText(Partial + ResumeValidator.Suffix, "\"cut sho");
                break;
        }
    }
}
