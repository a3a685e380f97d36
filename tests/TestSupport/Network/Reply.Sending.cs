/*
 * Writes one reply to a recorded request's connection and tells the caller whether that connection
 * may be used again. SendTo waits for After, then either hands the connection to Script or adds
 * the validator, cuts out a requested range, and writes the head and then the body. Each step that
 * alters the reply works on a copy, so one Reply can answer many requests. A cut body, a script or
 * a refused keep-alive gives false.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;

namespace TestSupport;

public sealed partial record Reply
{
    private const int ChunkSize = 8 * 1024;

    /// <summary>Answers whether the connection can carry another request.</summary>
    internal async Task<bool> SendTo(RecordedRequest request)
    {
        await After;
        if (Script is not null)
        {
            await Script(request.Connection);
            return false;
        }

        // The validator is hashed from the whole body, so it must be added before slicing: a 206
        // then carries the same tag or date as the full file.
        var whole = WithValidator();
        string? condition = request.Header("If-Range");
        var reply = HonoursRanges && RangeHeaderValue.TryParse(request.Header("Range"), out var range) && whole.Holds(condition)
            ? whole.Slice(range.Ranges.First())
            : whole;
        // Without a length or chunks, only the close marks the end of the body, so UntilClose
        // rules out reuse.
        bool keep = KeepAlive && Framing != Framing.UntilClose
            && !"close".Equals(request.Header("Connection"), StringComparison.OrdinalIgnoreCase);
        await request.Connection.Write(reply.Head(keep));
        // A bodiless reply skips SendBody, so CutAfter and StallAfter have no effect on it.
        bool bodiless = request.Method == "HEAD" || Status is 204 or 304;
        return (bodiless || await reply.SendBody(request.Connection)) && keep;
    }

    /// <summary>The value of the validator that it sends, if any.</summary>
    public string? ValidatorText => WithValidator() is var sent ? sent.HeaderOf("ETag") ?? sent.HeaderOf("Last-Modified") : null;

    private Reply WithValidator()
    {
        bool isTag = Validator is Validator.ETag or Validator.WeakETag;
        if (Validator == Validator.None || HeaderOf(isTag ? "ETag" : "Last-Modified") is not null)
            return this;

        byte[] digest = SHA256.HashData(Body.Span);
        if (isTag)
            return WithHeader("ETag", $"{(Validator == Validator.WeakETag ? "W/" : "")}\"{Convert.ToHexStringLower(digest, 0, 8)}\"");

        // Four digest bytes read as unsigned seconds give a date from 1970 to 2106 with no
        // fraction, which the "r" format would drop.
        var modified = DateTimeOffset.UnixEpoch.AddSeconds(BitConverter.ToUInt32(digest));
        var date = Validator == Validator.LastModified ? modified.AddHours(1) : modified;
        return WithHeader("Last-Modified", modified.ToString("r", CultureInfo.InvariantCulture))
            .WithHeader("Date", date.ToString("r", CultureInfo.InvariantCulture));
    }

    /// <summary>Whether an "If-Range" lets the range be served: an entity tag by strong comparison, a date only when it is exact.</summary>
    private bool Holds(string? condition)
    {
        if (condition is null || IgnoresIfRange)
            return true;
        if (!RangeConditionHeaderValue.TryParse(condition, out var asked))
            return false;
        if (asked.EntityTag is { } tag)
            return !tag.IsWeak && EntityTagHeaderValue.TryParse(HeaderOf("ETag"), out var own) && !own.IsWeak && own.Tag == tag.Tag;
        return RangeConditionHeaderValue.TryParse(HeaderOf("Last-Modified"), out var modified) && modified.Date == asked.Date;
    }

    private string? HeaderOf(string name) =>
        Headers.FirstOrDefault(line => line.StartsWith($"{name}:", StringComparison.OrdinalIgnoreCase))?[(name.Length + 1)..].Trim(' ');

    private Reply Slice(RangeItemHeaderValue range)
    {
        int total = Body.Length;
        // With no From, To counts bytes from the end. Of 20 bytes, "5-9" gives 5 to 9, "5-" gives
        // 5 to 19, and "-5" gives 15 to 19. A start at or past the end, as with any range of an
        // empty body, gives 416.
        long first = range.From ?? Math.Max(0, total - range.To!.Value);
        long last = Math.Min((range.From is null ? null : range.To) ?? total, total - 1);
        return first >= total
            ? WithHeader("Content-Range", $"bytes */{total}") with { Status = 416, Body = default }
            : WithHeader("Content-Range", $"bytes {first}-{last}/{total}") with { Status = 206, Body = Body[(int)first..(int)(last + 1)] };
    }

    private byte[] Head(bool keep)
    {
        using var usual = new HttpResponseMessage((HttpStatusCode)Status);
        List<string> lines = [$"HTTP/1.1 {Status} {Reason ?? usual.ReasonPhrase}", .. Headers];
        if (Framing == Framing.Chunked)
            lines.Add("Transfer-Encoding: chunked");
        // Counts the full body or slice even when CutAfter will stop it early, so the client can
        // see that bytes are missing.
        if (Framing == Framing.ContentLength && !Headers.Any(line => line.StartsWith("Content-Length:", StringComparison.Ordinal)))
            lines.Add($"Content-Length: {Body.Length}");
        if (!keep)
            lines.Add("Connection: close");
        return Encoding.UTF8.GetBytes($"{string.Join("\r\n", lines)}\r\n\r\n");
    }

    private async Task<bool> SendBody(Peer peer)
    {
        // With 100 bytes, CutAfter 60 and StallAfter 20, this sends 20, waits, sends 40 and
        // returns false. A stall at or beyond the cut never happens.
        int end = Math.Min(CutAfter ?? int.MaxValue, Body.Length);
        int pause = Math.Min(StallAfter ?? int.MaxValue, end);
        await SendPiece(peer, Body[..pause]);
        if (pause < end)
        {
            await (ResumeAfter ?? peer.ReadToEnd());
            await SendPiece(peer, Body[pause..end]);
        }

        if (end < Body.Length)
            return false;

        if (Framing == Framing.Chunked)
            await peer.Write("0\r\n\r\n"u8.ToArray());
        return true;
    }

    private async Task SendPiece(Peer peer, ReadOnlyMemory<byte> piece)
    {
        if (Framing != Framing.Chunked)
        {
            await peer.Write(piece);
            return;
        }

        // Sizes are in hex: 20000 bytes go out as chunks of 2000, 2000 and e20. An empty piece
        // writes nothing, since a zero-size chunk would end the body early.
        foreach (byte[] chunk in piece.ToArray().Chunk(ChunkSize))
            await peer.Write((byte[])[.. Encoding.ASCII.GetBytes($"{chunk.Length:x}\r\n"), .. chunk, .. "\r\n"u8]);
    }
}
