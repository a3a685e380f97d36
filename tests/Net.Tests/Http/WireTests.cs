/*
 * Checks what goes over the wire: headers, bodies, addresses and the way through a proxy. Tests
 * set up the manager, send through Post or a Start method, and read what the FaultServer recorded
 * in Requests and Connections. A second FaultServer plays the proxy where one is needed. The last
 * test opens no connection and only builds an address from its parts.
 */
using Engine;
using TestSupport;
using Zorvo.Tool.Http;
using Zorvo.Tool.Http.Tool;

namespace Net.Tests.Http;

public sealed class WireTests : HttpTest
{
    [Fact]
    public void HeadersWinByTheirKindAndGoOutAsUtf8()
    {
        using var app = new TestApp();
        app.Device.Facts.Model = "小米 Ñ";
        // A, B and C are set at several levels to show the order: a custom header beats a public
        // one, which beats a static one. An empty public value, as for C, does not hide the static
        // one, and an empty static value is not sent.
        foreach (string name in (string[])["A", "B", "C"])
            HttpManagerBase.SetStaticCustomHeaders(name, "static");
        HttpManagerBase.SetStaticCustomHeaders("Empty", "");
        HttpManagerBase.SetStaticCustomHeaders("Content-Type", "text/xml");
        HttpManagerBase.SetStaticCustomHeaders("SendTime", "0");
        Http.SetPublicHeader("A", "public");
        Http.SetPublicHeader("B", "public");
        Http.SetPublicHeader("C", "");
        Http.SetPublicHeader("content-type", "text/plain");
        // Content-Type and SendTime are filled in by the manager itself, so values set for them
        // have no effect, however the name is capitalised.
        Http.SetPublicHeader("sendtime", "0");
        Http.AddCustomHeader("A", new { n = 3 });
        Http.SetClientField("late", true);

        long start = Now();
        Post(app).Answers.Single();
        var other = new Answers<string>(app);
        // Static headers reach this other manager too, while public headers and client fields stay
        // with the manager they were set on.
        Other.Instance.StartPutSend<string>(Server.Url, null, other.Take);
        other.Single();

        var (own, others) = (Server.Requests[0], Server.Requests[1]);
        Assert.Equal(["""{"n":3}""", "public", "static", null], ((string[])["A", "B", "C", "Empty"]).Select(own.Header));
        Assert.All(Server.Requests, seen => Assert.Equal("application/json", seen.Header("Content-Type")));
        Assert.All(Server.Requests, seen => Assert.InRange(long.Parse(seen.Header("SendTime")!), start, Now()));
        Assert.EndsWith("""deviceModel":"小米 Ñ","systemMemorySize":4096,"late":true}""", own.Header("ClientData"));
        Assert.Equal(("PUT", "static", ""), (others.Method, others.Header("A"), others.Text));
        Assert.DoesNotContain("late", others.Header("ClientData"));
        // Both managers' requests went over one connection, so it is shared and kept open between
        // them.
        Assert.Single(Server.Connections);

        long Now() => app.Clock.GetUtcNow().ToUnixTimeMilliseconds();
    }

    [Fact]
    public void TheClientDataOfEachRequestIsAsItStandsThen()
    {
        using var app = new TestApp();
        Dictionary<string, object?> nested = new() { ["level"] = 1 };
        Post(app).Answers.Single();
        Http.SetClientField("late", 1);
        Post(app).Answers.Single();
        Http.SetClientFields(new() { ["late"] = 2, ["nested"] = nested });
        Post(app).Answers.Single();
        // The dictionary is changed without being set again. The fourth request must show level 2,
        // so the client data has to be written out per request and not stored as text.
        nested["level"] = 2;
        Post(app).Answers.Single();

        string[] endings = ["4096}", "4096,\"late\":1}", "\"late\":2,\"nested\":{\"level\":1}}", "\"late\":2,\"nested\":{\"level\":2}}"];
        // Zip stops at the shorter sequence, so a missing request would go unnoticed without this
        // count.
        Assert.Equal(endings.Length, Server.Requests.Count);
        Assert.All(endings.Zip(Server.Requests), pair => Assert.EndsWith(pair.First, pair.Second.Header("ClientData")));
    }

    [Fact]
    public void ATransformedBodyPassesBothHooksEvenOnAGet()
    {
        using var app = new TestApp();
        Http.UseCrypto = true;
        // Reversing the bytes is its own inverse, so one function serves both hooks. The body
        // {"a":1} leaves as }1:"a"{ and the reply comes back as {"code":7}.
        Http.EncryptContentDelgate = Http.DecryptContentDelgate = bytes => [.. Enumerable.Reverse(bytes)];
        Server.Always(Reply.Text("""}7:"edoc"{"""));
        var answers = new Answers<BaseResponse<string>>(app);

        var request = Http.StartGetResponse<BaseResponse<string>>(Server.Url, new { a = 1 }, answers.Take);

        // With the hooks in use, requestString stays null.
        Assert.Equal((7, null), (answers.Single().Result!.code, request.requestString));
        var seen = Assert.Single(Server.Requests);
        Assert.Equal(("GET", "application/octet-stream", """}1:"a"{"""), (seen.Method, seen.Header("Content-Type"), seen.Text));
    }

    [Fact]
    public void ABodyThatCannotBeEncryptedIsNotSent()
    {
        using var app = new TestApp();
        Http.UseCrypto = true;
        Http.EncryptContentDelgate = _ => throw new InvalidOperationException("no key");

        var answer = Post(app).Answers.Single();

        Assert.Equal(4, answer.Code);
        Assert.Contains("no key", answer.Details.errorMessage);
        // The exception reaches both the caller's record and the log, where it counts as one
        // failure.
        Assert.Contains("no key", Assert.Single(app.Log.TakeFailures()));
        Assert.Empty(Server.Connections);
    }

    /// <summary>
    /// Escapes already present keep their lower case. Otherwise é, the space and the line break are
    /// escaped, with upper-case digits, and the fragment is left out.
    /// </summary>
    [Theory]
    [InlineData("?a=%c3%a9", "/?a=%c3%a9")]
    [InlineData("/p?a=é b\r\nc#fragment", "/p?a=%C3%A9%20b%0D%0Ac")]
    public void AQueryGoesOutAsWrittenUnlessItNeedsEscapingAndRedirectsAreFollowed(string written, string target)
    {
        using var app = new TestApp();
        // The relative location "moved" is resolved against the address asked, which gives /moved.
        // The reply after it is the lasting Success, hence code 0.
        Server.Once(new Reply(307).WithHeader("Location", "moved"));

        Assert.Equal(0, Post(app, url: Server.Url + written).Answers.Single().Code);

        Assert.Equal([target, "/moved"], Server.Requests.Select(seen => seen.Target));
    }

    [Fact]
    public void TheSystemsProxyCarriesAllButLoopback()
    {
        using var app = new TestApp();
        using var proxy = new FaultServer();
        proxy.Always(Success);
        app.Device.Facts.Proxy = new ProxySettings(new Uri($"http://user:secret@{proxy.Host}:{proxy.Port}"), null);

        // Names under .test are reserved and do not resolve, so this answer can only come through
        // the proxy. A proxy receives the full address as its target, where the server itself sees
        // just the path.
        Assert.Equal(0, Post(app, url: "http://mail.test/a?b").Answers.Single().Code);
        Assert.Equal(0, Post(app).Answers.Single().Code);

        Assert.Equal(("http://mail.test/a?b", "/"), (Assert.Single(proxy.Requests).Target, Assert.Single(Server.Requests).Target));
        // The log names the proxy's host and port but must leave out the user and password.
        Assert.Contains($"GetSystemProxy = 127.0.0.1:{proxy.Port}", app.Log.Lines);
        Assert.False(app.Log.Contains("secret"));
    }

    [Fact]
    public void ASecureRequestAsksItsOwnProxyForATunnelAndARefusalShowsNoPassword()
    {
        using var app = new TestApp();
        using var proxy = new FaultServer();
        proxy.Always(new Reply(403));
        // The first address serves plain requests and the second secure ones. Here the first
        // points to Server, so a mix-up would keep the proxy from seeing the request.
        app.Device.Facts.Proxy = new ProxySettings(new Uri(Server.Url), new Uri($"http://user:secret@{proxy.Host}:{proxy.Port}"));
        var (request, answers) = Post(app, url: "https://mail.test/a");
        request.IsReTry = false;

        Assert.Equal(4, answers.Single().Code);

        // The refused tunnel ends the request, so CONNECT is the only thing the proxy sees and
        // nothing of the POST reaches it.
        Assert.Equal(("CONNECT", "mail.test:443"), (Assert.Single(proxy.Requests).Method, proxy.Requests[0].Target));
        Assert.DoesNotContain("secret", answers.Single().Error);
    }

    [Fact]
    public void AUrlListsItsKeywordsInOrder()
    {
        var path = new RequestPathObjectBase("S", "p");
        // An array without a filled element adds no keyword, so not even a question mark appears.
        path.AddArray("none", ["", null], ",");
        Assert.Equal("S/p", path.GetRequestUrl());

        path.AddListKeyword("l", "é");
        path.AddListKeyword("l", "é");
        path.AddKeyword("a", "1");
        path.AddKeyword("b", "x y/");
        path.AddKeyword("a", "2");
        path.AddArray("c", ["1", "", "2"], ",");
        path.AddArray("d", ["", "1"], ",");

        // Setting a again replaces its value, while l is a list and keeps duplicates, after the
        // other keywords although it was added first. In arrays an empty element in the middle
        // vanishes, giving 1,2 for c, but an empty first one leaves its comma, giving ,1 for d.
        Assert.Equal("S/p?a=2&b=x+y%2f&c=1%2c2&d=%2c1&l=%c3%a9&l=%c3%a9", path.GetRequestUrl());
    }

    private sealed class Other : HttpManager<Other>;
}
