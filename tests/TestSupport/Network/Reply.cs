using System.Text;

namespace TestSupport;

/// <summary>What the <see cref="FaultServer"/> does with one request. Add faults with <c>with { CutAfter = 10 }</c>.</summary>
public sealed partial record Reply(int Status = 200)
{
    /// <summary>Breaks the connection without a word.</summary>
    public static Reply Reset { get; } = Raw(peer =>
    {
        peer.Reset();
        return Task.CompletedTask;
    });

    /// <summary>Says nothing until the client gives up.</summary>
    public static Reply Stall { get; } = Raw(peer => peer.ReadToEnd());

    /// <summary>The text after the status; by default the usual one.</summary>
    public string? Reason { get; init; }

    /// <summary>Whole "Name: value" lines. A "Content-Length" among them stands in for the true one.</summary>
    public IReadOnlyList<string> Headers { get; init; } = [];

    public ReadOnlyMemory<byte> Body { get; init; }

    public Framing Framing { get; init; }

    /// <summary>Answers a "Range" header with 206 or 416, unless an "If-Range" names another validator than the reply's.</summary>
    public bool HonoursRanges { get; init; }

    /// <summary>With <see cref="HonoursRanges"/>, serves the range whatever an "If-Range" names, as some servers do.</summary>
    public bool IgnoresIfRange { get; init; }

    /// <summary>Added to the headers when they have none of that name.</summary>
    public Validator Validator { get; init; }

    /// <summary>False closes the connection after the reply, and says so.</summary>
    public bool KeepAlive { get; init; } = true;

    /// <summary>Nothing is sent until this task has ended.</summary>
    public Task After { get; init; } = Task.CompletedTask;

    /// <summary>Closes the connection after this many bytes of the body, if it has more.</summary>
    public int? CutAfter { get; init; }

    /// <summary>Falls silent after this many bytes of the body, if it has more: for good, or until <see cref="ResumeAfter"/>.</summary>
    public int? StallAfter { get; init; }

    public Task? ResumeAfter { get; init; }

    private Func<Peer, Task>? Script { get; init; }

    public static Reply Text(string body, int status = 200) => new(status) { Body = Encoding.UTF8.GetBytes(body) };

    public static Reply Json(string body, int status = 200) => Text(body, status).WithHeader("Content-Type", "application/json");

    /// <summary>The bytes as a web server would serve them, ranges and a strong "ETag" included.</summary>
    public static Reply File(ReadOnlyMemory<byte> bytes) => new() { Body = bytes, HonoursRanges = true, Validator = Validator.ETag };

    /// <summary>The file that the request names under <paramref name="folder"/>, or 404.</summary>
    public static Reply FromFolder(string folder, RecordedRequest request)
    {
        string path = Path.Join(folder, Uri.UnescapeDataString(request.Path));
        return System.IO.File.Exists(path) ? File(System.IO.File.ReadAllBytes(path)) : new Reply(404);
    }

    /// <summary>Hands the connection to <paramref name="script"/>, and closes it afterwards.</summary>
    public static Reply Raw(Func<Peer, Task> script) => new() { Script = script };

    public Reply WithHeader(string name, string value) => this with { Headers = [.. Headers, $"{name}: {value}"] };
}
