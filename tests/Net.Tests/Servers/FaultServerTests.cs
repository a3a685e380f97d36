/*
 * Checks the test servers themselves, using the platform's HttpClient and TcpClient. FaultServer
 * is scripted with replies: Always sets the standing one, Once queues some to be used up first,
 * and Admission decides what happens to new connections. The tests compare status, body, the
 * number of connections and the requests seen. TcpFaultServer is tested on its own as a plain byte
 * peer.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using TestSupport;

namespace Net.Tests.Servers;

/// <summary>Every network test trusts this server, so it is held against a client that is not ours.</summary>
public sealed class FaultServerTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new object for each test, so neither scripted replies nor pooled
    /// connections pass from one test to the next.
    /// </summary>
    private readonly FaultServer _server = new();
    private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false });

    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Three requests are made. With a length or chunks the client knows where the body ends and
    /// keeps one connection; a body that ends with the close costs a connection per request, so 3.
    /// </summary>
    [Theory]
    [InlineData(Framing.ContentLength, 1)]
    [InlineData(Framing.Chunked, 1)]
    [InlineData(Framing.UntilClose, 3)]
    public async Task ServesRangesAndKeepsTheConnection(Framing framing, int connections)
    {
        _server.Always(Reply.File("0123456789"u8.ToArray()) with { Framing = framing });

        Assert.Equal((200, "0123456789"), await Get(null));
        // The file has 10 bytes, numbered 0 to 9. A range from 7 gives the last three, and one
        // from 10 starts past the end and gives 416.
        Assert.Equal((206, "789"), await Get(new RangeHeaderValue(7, null)));
        Assert.Equal((416, ""), await Get(new RangeHeaderValue(10, null)));
        Assert.Equal(connections, _server.Connections.Count);

        async Task<(int, string)> Get(RangeHeaderValue? range)
        {
            var reply = await _client.SendAsync(new HttpRequestMessage(HttpMethod.Get, _server.Url) { Headers = { Range = range } });
            return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
        }
    }

    /// <summary>
    /// Only the exact validator that the server gave out earns the partial reply. The weak form of
    /// the same tag, another tag, a date in place of a tag and a tag in place of a date all give
    /// the whole file. A date one second later fails too, so dates are compared for equality and
    /// not for order.
    /// </summary>
    [Theory]
    [InlineData(Validator.ETag, "own", 206)]
    [InlineData(Validator.ETag, "W/own", 200)]
    [InlineData(Validator.ETag, "\"other\"", 200)]
    [InlineData(Validator.ETag, "Thu, 01 Jan 1970 00:00:00 GMT", 200)]
    [InlineData(Validator.LastModified, "own", 206)]
    [InlineData(Validator.LastModified, "one second later", 200)]
    [InlineData(Validator.LastModified, "\"other\"", 200)]
    [InlineData(Validator.None, "\"other\"", 200)]
    public async Task ServesARangeOnlyWhileTheIfRangeValidatorStillHolds(Validator validator, string condition, int status)
    {
        _server.Always(Reply.File("0123456789"u8.ToArray()) with { Validator = validator });
        var first = await _client.GetAsync(_server.Url);
        // The validator has to be read from a first reply. The "r" format writes the date as HTTP
        // headers do.
        string own = validator == Validator.ETag ? first.Headers.ETag!.ToString() : first.Content.Headers.LastModified?.ToString("r") ?? "";
        string ifRange = condition switch
        {
            "own" => own,
            "W/own" => "W/" + own,
            "one second later" => first.Content.Headers.LastModified!.Value.AddSeconds(1).ToString("r"),
            _ => condition,
        };

        var request = new HttpRequestMessage(HttpMethod.Get, _server.Url) { Headers = { Range = new RangeHeaderValue(7, null) } };
        // Sent as raw text, so the client's own header checks cannot turn a mismatched value away
        // before the server sees it.
        request.Headers.TryAddWithoutValidation("If-Range", ifRange);
        var reply = await _client.SendAsync(request);

        Assert.Equal((status, status == 206 ? "789" : "0123456789"), ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync()));
    }

    [Fact]
    public async Task MisbehavesByScriptAndRecovers()
    {
        var whole = Reply.Text("whole");
        _server.Always(whole);
        // These three are used up first, and then the standing reply takes over. "whole" has 5
        // bytes, so a cut after 2 breaks it both with a stated length and in chunks.
        _server.Once(Reply.Reset, whole with { CutAfter = 2 }, whole with { CutAfter = 2, Framing = Framing.Chunked });
        for (int i = 0; i < 3; i++)
            await Assert.ThrowsAsync<HttpRequestException>(Post);

        _server.Admission = Admission.Refuse;
        var refused = await Assert.ThrowsAsync<HttpRequestException>(Post);
        // HttpRequestException covers many failures; the inner socket error proves that the
        // connection was refused and not just broken.
        Assert.Equal(SocketError.ConnectionRefused, Assert.IsType<SocketException>(refused.InnerException).SocketErrorCode);

        _server.Admission = Admission.Accept;
        Assert.Equal(HttpStatusCode.OK, (await Post()).StatusCode);
        // Five posts were made but four are seen: three with faults and the last one. The refused
        // one never became a request.
        Assert.Equal(Enumerable.Repeat("POST /a?b=c é", 4), _server.Requests.Select(seen => $"{seen.Method} {seen.Target} {seen.Text}"));

        Task<HttpResponseMessage> Post() => _client.PostAsync(_server.UrlOf("a?b=c"), new StringContent("é"));
    }

    [Fact]
    public async Task ActsAsAPlainPeer()
    {
        using var server = new TcpFaultServer();
        using var client = new TcpClient(server.Host, server.Port);
        var stream = client.GetStream();
        var peer = await server.Accept();

        stream.Write([1, 2, 3]);
        Assert.Equal([1, 2, 3], await peer.Read(3));
        await peer.Write(new byte[] { 4 });
        peer.Close();
        // The byte written before the close still arrives, and -1 then marks an orderly end of the
        // stream; a reset would throw.
        Assert.Equal([4, -1], [stream.ReadByte(), stream.ReadByte()]);
    }
}
