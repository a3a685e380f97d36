using System.Buffers;
using System.Net;
using System.Net.Http.Headers;
using Engine;
using Engine.Kits.Http;

namespace Zorvo.DownLoad;

public sealed partial class DownLoader
{
    private const int BlockSize = 256 * 1024;

    /// <summary>For the reply's headers, and then for each piece of its body.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(20);

    private static void RequireInside(string folder, string file)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder + "/")) + Path.DirectorySeparatorChar;
        string path = Path.GetFullPath(file);
        if (!path.StartsWith(root, StringComparison.Ordinal) || Path.EndsInDirectorySeparator(path))
            throw new IOException($"\"{file}\" is not a file inside \"{folder}\".");
    }

    private static bool IsRestFrom(long offset, ContentRangeHeaderValue? range) =>
        range?.From == offset && (range.Length is null || range.To == range.Length - 1);

    private static string Describe(Exception error) => error is OperationCanceledException ? "The operation has timed out." : error.Message;

    private async Task Work(HttpConnections connections, CancellationToken stop)
    {
        Fail("Can not completed.Stream erro.");
        try
        {
            RequireInside(TempPath, TempFile);
            RequireInside(DestinationPath, CompleteFile);
            Directory.CreateDirectory(TempPath);
            using var partial = await PartialFile.Claim(TempFile, SourceURL, stop).ConfigureAwait(false);
            if (mIsClear)
                partial.Delete();
            await Fetch(connections, partial, stop).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            if (!stop.IsCancellationRequested)
                Fail(Describe(error));
        }

        _state = DownloadState.finished;
    }

    private async Task Fetch(HttpConnections connections, PartialFile partial, CancellationToken stop)
    {
        using var silence = new CancellationTokenSource(s_patience, Time.Clock);
        using var stopping = stop.Register(silence.Cancel);
        bool isOwn = !partial.IsFromAnotherUrl;
        bool isNameable = partial.TryReadValidator(out var validator);
        long offset = isNameable && (HasMD5 || isOwn) ? partial.Length : 0;
        using var reply = await GetReply(connections, offset, isOwn ? validator : null, silence.Token).ConfigureAwait(false);
        if (reply.StatusCode == HttpStatusCode.OK)
        {
            offset = 0;
            ContentLength = reply.Content.Headers.ContentLength ?? _givenLength;
        }
        else if (reply.StatusCode != HttpStatusCode.PartialContent || reply.RequestMessage!.Headers.Range is null)
        {
            Error = $"[URL] = {SourceURL},[Code] = {reply.StatusCode},[CodeNum]";
            return;
        }

        var headers = reply.Content.Headers;
        long? announced = offset > 0 ? headers.ContentRange!.To + 1 : headers.ContentLength;
        DownLoadedLength = offset;
        using (var file = partial.OpenAt(offset, ResumeValidator.Of(reply)))
            await Copy(reply.Content, file, silence).ConfigureAwait(false);

        // A body that ends with its connection looks the same cut as whole. Chunks without their ending have failed the read.
        bool isWhole = announced is null
            ? reply.Headers.TransferEncodingChunked == true || (_givenLength > 0 && DownLoadedLength == _givenLength)
            : DownLoadedLength == announced;
        if (isWhole || (announced is null && HasMD5))
            Complete(partial, mayBeCut: !isWhole && DownLoadedLength < _givenLength, stop);
    }

    /// <summary>
    /// Asks for the rest of the file, and for all of it if the server has no such rest, or sends the rest of another version than the
    /// bytes so far: a server may honour the range and ignore "If-Range", and a weak validator cannot go there at all.
    /// </summary>
    private async Task<HttpResponseMessage> GetReply(
        HttpConnections connections, long offset, ResumeValidator? validator, CancellationToken cancellation)
    {
        HttpResponseMessage? reply = null;
        try
        {
            reply = await Ask(offset > 0 ? new RangeHeaderValue(offset, null) : null).ConfigureAwait(false);
            bool isPartial = reply.StatusCode == HttpStatusCode.PartialContent;
            bool isWrongRest = isPartial && !(IsRestFrom(offset, reply.Content.Headers.ContentRange) && ResumeValidator.Joins(validator, reply));
            if (offset > 0 && (isWrongRest || reply.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable))
            {
                reply.Dispose();
                reply = await Ask(null).ConfigureAwait(false);
            }

            return reply.EnsureSuccessStatusCode();
        }
        catch (Exception error)
        {
            reply?.Dispose();
            throw new IOException($"ReadNetByte Get Response fail.[Error] = {Describe(error)}", error);
        }

        Task<HttpResponseMessage> Ask(RangeHeaderValue? range) => connections.Open(
            new HttpRequestMessage(HttpMethod.Get, SourceURL) { Headers = { Range = range, IfRange = range is null ? null : validator?.Condition } },
            cancellation);
    }

    private async Task Copy(HttpContent content, FileStream file, CancellationTokenSource silence)
    {
        silence.CancelAfter(s_patience);
        using var block = MemoryPool<byte>.Shared.Rent(BlockSize);
        using var body = await content.ReadAsStreamAsync(silence.Token).ConfigureAwait(false);
        while (await body.ReadAsync(block.Memory, silence.Token).ConfigureAwait(false) is > 0 and var count)
        {
            silence.CancelAfter(s_patience);
            file.Write(block.Memory.Span[..count]);
            DownLoadedLength += count;
        }
    }

    private void Fail(string reason) => Error = $"[URL] = {SourceURL},[Error] = {reason}";
}
