namespace TestSupport;

/// <summary>What a server does with the request that resumes a partial download.</summary>
public enum ResumeServer
{
    HonoursIfRange,
    IgnoresIfRange,
    SendsWhole,

    /// <summary>Honours "If-Range", but now names its file by another kind of validator.</summary>
    ChangesValidatorKind,
}

/// <summary>
/// A partial download begun under one kind of validator, then resumed from a server that treats the resume one way, with the same
/// file or a changed one. Every case must end with the server's file as it is now, and join only bytes of one version.
/// </summary>
public sealed record ResumeCase(Validator Kept, ResumeServer Server, bool IsChanged)
{
    /// <summary>
    /// Every kind against every server, but for a changed file begun without a validator: those bytes are joined on trust, as
    /// nothing can tell their version, and only a checksum finds them out.
    /// </summary>
    public static IEnumerable<(Validator Kept, ResumeServer Server, bool IsChanged)> All { get; } = [..
        from kept in Enum.GetValues<Validator>()
        from server in Enum.GetValues<ResumeServer>()
        from isChanged in new[] { false, true }
        where !(kept == Validator.None && isChanged)
        select (kept, server, isChanged)];

    /// <summary>Only a strong tag, or a strong date of a reply without a tag, may go in "If-Range".</summary>
    public bool SendsIfRange => Kept is Validator.ETag or Validator.LastModified;

    /// <summary>The server's answer, with its file as it is now.</summary>
    public Reply Answer(ReadOnlyMemory<byte> file) => Server switch
    {
        ResumeServer.SendsWhole => Reply.File(file) with { Validator = Kept, HonoursRanges = false },
        ResumeServer.IgnoresIfRange => Reply.File(file) with { Validator = Kept, IgnoresIfRange = true },
        ResumeServer.ChangesValidatorKind =>
            Reply.File(file) with { Validator = Kept == Validator.ETag ? Validator.LastModified : Validator.ETag },
        _ => Reply.File(file) with { Validator = Kept },
    };

    /// <summary>
    /// The "Range" of each request after the first: the rest, unless a date that names no version was kept; then the whole file again
    /// if the server sent the rest of another version.
    /// </summary>
    public IEnumerable<string?> Ranges(int begun)
    {
        if (Kept == Validator.LastModifiedAtDate)
            return [null];

        bool sendsRest = Server != ResumeServer.SendsWhole
            && (!SendsIfRange || Server == ResumeServer.IgnoresIfRange || (Server == ResumeServer.HonoursIfRange && !IsChanged));
        bool joins = Kept == Validator.None || (!IsChanged && Server != ResumeServer.ChangesValidatorKind);
        return sendsRest && !joins ? [$"bytes={begun}-", null] : [$"bytes={begun}-"];
    }
}
