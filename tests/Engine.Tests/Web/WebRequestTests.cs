/*
 * Runs web requests against a local server that can misbehave on purpose, and checks the result,
 * the body and the files left behind. Requests advance with the frames of the TestApp, so a test
 * sends one and then runs frames until it is done, mostly through Finish. Only the test of failed
 * downloads sends by hand, because it has to control how much time passes in each frame.
 */
using TestSupport;

namespace Engine.Tests;

public class WebRequestTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows name a reply and look it up here.
    /// </summary>
    private static readonly Dictionary<string, Reply> s_faults = new()
    {
        ["reset"] = Reply.Reset,
        ["cut"] = Reply.Text("new content") with { CutAfter = 3 },
        ["silent"] = Reply.Stall,
        ["stalled"] = Reply.Text("new content") with { StallAfter = 3 },
        ["error"] = Reply.Text("error page", 500),
    };

    [Theory]
    [InlineData("reset", WebResult.ConnectionError)]
    [InlineData("cut", WebResult.ConnectionError)]
    [InlineData("silent", WebResult.ConnectionError)]
    [InlineData("stalled", WebResult.ConnectionError)]
    [InlineData("error", WebResult.ProtocolError)]
    public void AFailedDownloadEndsAndLeavesTheOldFileAlone(string fault, WebResult result)
    {
        using var app = new TestApp();
        using var server = new FaultServer();
        using var folder = new TempFolder();
        string path = folder.Write("file", "old");
        server.Always(s_faults[fault]);
        using var request = WebRequest.Get(server.Url, new FileDownload(path));

        request.Send();
        // A second file in the folder shows that the download has begun to write beside the old
        // one, so the stall is met in the middle of the body.
        app.RunUntil(() => server.Requests.Count > 0 && (fault != "stalled" || Directory.GetFiles(folder.Path).Length == 2));
        // Frames of ten seconds bring a quiet connection to its time limit without a real wait.
        app.RunUntil(() => request.IsDone, frameSeconds: fault is "silent" or "stalled" ? 10 : 0);

        Assert.Equal(result, request.Result);
        Assert.NotEmpty(request.Error!);
        // One file with the old text means that neither a partial file nor the error page was
        // left.
        Assert.Equal(["old"], Directory.GetFiles(folder.Path).Select(File.ReadAllText));
    }

    /// <summary>
    /// An empty address, one that does not parse and one with another scheme all end as a result,
    /// not as an exception from Send.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("no address")]
    [InlineData("file:///etc/hostname")]
    public void OnlyWebAddressesAreFetched(string url)
    {
        using var app = new TestApp();
        Assert.Equal(WebResult.ConnectionError, Finish(app, WebRequest.Get(url)).Result);
    }

    [Fact]
    public void RedirectsAreFollowedAndAnErrorsBodyIsKept()
    {
        using var app = new TestApp();
        using var server = new FaultServer();
        // The relative Location is resolved against the server's address. The byte order mark
        // leads the body but must not show up in the text.
        server.Once(new Reply(302).WithHeader("Location", "/there"), Reply.Text("\uFEFF版本", 503));

        var request = Finish(app, WebRequest.Get(server.Url));

        Assert.Equal((WebResult.ProtocolError, 503, "版本"), (request.Result, request.ResponseCode, request.Text));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsAProcessingError()
    {
        using var app = new TestApp();
        using var server = new FaultServer();
        using var folder = new TempFolder();
        server.Always(Reply.Text("content"));

        // The target lies below a plain file, where no folder can be made, so the fetch works and
        // the writing fails.
        var request = Finish(app, WebRequest.Get(server.Url, new FileDownload(Path.Combine(folder.Write("file", ""), "below"))));

        Assert.Equal(WebResult.DataProcessingError, request.Result);
    }

    [Fact]
    public void TheSystemsProxyCarriesAllButLoopback()
    {
        using var app = new TestApp();
        using FaultServer proxy = new(), local = new();
        app.Device.Facts.Proxy = new ProxySettings(new Uri(proxy.Url), null);

        Finish(app, WebRequest.Get("http://far.example/a"));
        Finish(app, WebRequest.Get(local.Url));

        // The proxy receives the whole address as its target, so the invented host need not
        // resolve. Being its single request also proves that the local one went direct.
        Assert.Equal("http://far.example/a", Assert.Single(proxy.Requests).Target);
    }

    [Fact]
    public void ABundleArrivesReadyToLoadFrom()
    {
        using var app = new TestApp();
        using var server = new FaultServer();
        using var folder = new TempFolder();
        server.Always(Reply.File(BundleIndex.Pack([AssetFile.Read("a.txt", folder.Write("a.txt", "inside"))])));
        var download = new BundleDownload();

        Finish(app, WebRequest.Get(server.Url, download));

        Assert.Equal("inside", download.Asset!.Load<TextAsset>("a.txt")!.Text);
    }

    [Fact]
    public void EscapingIsFormStyleInLowercase()
    {
        // A space becomes a plus, a real plus becomes %2b, and é becomes its two UTF-8 bytes,
        // %c3%a9.
        const string Plain = "a b+é/-_.~*()\n&=";
        Assert.Equal("a+b%2b%c3%a9%2f-_.~*()%0a%26%3d", UrlText.Escape(Plain));
        // The stray %z is no valid escape and has to come through unchanged.
        Assert.Equal($"{Plain}%z", UrlText.Unescape($"{UrlText.Escape(Plain)}%z"));
    }

    private static WebRequest Finish(TestApp app, WebRequest request)
    {
        // Even a request that is refused may not be done on return from Send; its end comes in a
        // later frame.
        Assert.False(request.Send().IsDone);
        app.RunUntil(() => request.IsDone);
        return request;
    }
}
