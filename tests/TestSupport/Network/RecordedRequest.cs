using System.Globalization;
using System.Text;

namespace TestSupport;

/// <summary>An HTTP request as it came over the wire.</summary>
/// <param name="Target">The path and query, escapes untouched.</param>
/// <param name="HeaderLines">Each "Name: value" in the order sent, read as UTF-8.</param>
/// <param name="Body">With the chunked framing, if any, taken off.</param>
public sealed record RecordedRequest(string Method, string Target, IReadOnlyList<string> HeaderLines, byte[] Body, Peer Connection)
{
    public string Path => Target.Split('?', 2)[0];

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The value of the first header of that name in any case, or null.</summary>
    public string? Header(string name) =>
        HeaderLines.FirstOrDefault(line => line.StartsWith($"{name}:", StringComparison.OrdinalIgnoreCase))?[(name.Length + 1)..].Trim(' ');

    internal static async Task<RecordedRequest> ReadFrom(Peer peer)
    {
        string[] start = (await ReadLine(peer)).Split(' ');
        var headers = new List<string>();
        while (await ReadLine(peer) is { Length: > 0 } line)
            headers.Add(line);

        var head = new RecordedRequest(start[0], start[1], headers, [], peer);
        byte[] body = head.Header("Transfer-Encoding") == "chunked"
            ? await ReadChunks(peer)
            : await peer.Read(int.Parse(head.Header("Content-Length") ?? "0", CultureInfo.InvariantCulture));
        return head with { Body = body };
    }

    private static async Task<string> ReadLine(Peer peer) => Encoding.UTF8.GetString(await peer.ReadLine()).TrimEnd('\r', '\n');

    private static async Task<byte[]> ReadChunks(Peer peer)
    {
        var body = new List<byte>();
        int size;
        do
        {
            size = Convert.ToInt32(await ReadLine(peer), 16);
            body.AddRange(await peer.Read(size));
            await ReadLine(peer);
        }
        while (size > 0);
        return [.. body];
    }
}
