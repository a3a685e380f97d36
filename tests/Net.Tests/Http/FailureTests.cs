/*
 * Checks what a caller is told when a request fails, and how often it is tried. A test sets the
 * fault on Server, starts a request through Post, and lets Answers run frames until the callback
 * has come. Faults of the transport are tried up to five times, while an overdue reply, an
 * unwanted status or an unreadable body ends the request at the first try. The callback gets a
 * readable sentence, and the request's own record keeps the technical message and numbers.
 */
using System.Net.Sockets;
using TestSupport;
using Zorvo.Tool.Http;

namespace Net.Tests.Http;

public sealed class FailureTests : HttpTest
{
    private const string TransportError = "Request Finished with Error! ";
    private const string Late = "The request didn't finished in the given time.";

    // What the caller is told.
    private const string Failed = "The request POST {url} failed: ";
    private const string TooLate = "The request POST {url} did not finish in the given time.";
    private const string Unparsed = "The reply to POST {url} could not be parsed.";

    /// <summary>
    /// The columns after the fault are the answer's code, the start of the recorded message, the
    /// tries made, the requests the server saw, and the start of the sentence for the caller. A
    /// refused connection is tried 5 times yet shows the server 0 requests. Status 201 counts as a
    /// failure too.
    /// </summary>
    [Theory]
    [InlineData("refused", 4, TransportError, 5, 0, Failed)]
    [InlineData("reset", 4, TransportError, 5, 5, Failed)]
    [InlineData("closed", 4, TransportError, 5, 5, Failed)]
    [InlineData("cut", 4, TransportError, 5, 5, Failed)]
    [InlineData("cut chunks", 4, TransportError, 5, 5, Failed)]
    [InlineData("stalled", 7, Late, 1, 1, TooLate)]
    [InlineData("stalled body", 7, Late, 1, 1, TooLate)]
    [InlineData("304", 4, "DeserializeObject fail.", 1, 1, Unparsed)]
    [InlineData("empty", 4, "DeserializeObject fail.", 1, 1, Unparsed)]
    [InlineData("malformed", 4, "DeserializeObject fail.", 1, 1, Unparsed)]
    [InlineData("404", 404, "Http error .StatusCode = 404", 1, 1, "The server answered POST {url} with HTTP 404 (Not Found).")]
    [InlineData("201", 201, "Http error .StatusCode = 201", 1, 1, "The server answered POST {url} with HTTP 201 (Created).")]
    public void EachFaultGivesOneAnswer(string fault, int code, string message, int tries, int seenByServer, string said)
    {
        using var app = new TestApp();
        Server.Admission = fault == "refused" ? Admission.Refuse : Admission.Accept;
        // A fault that is a number becomes the status of a reply without a body, and other names
        // left over get 200. That is why "304" ends as an unparsed reply, just as "empty" does.
        Server.Always(fault switch
        {
            "reset" => Reply.Reset,
            "closed" => Reply.Raw(_ => Task.CompletedTask),
            "cut" => Success with { CutAfter = 5 },
            "cut chunks" => Success with { CutAfter = 5, Framing = Framing.Chunked },
            "stalled" => Reply.Stall,
            "stalled body" => Success with { StallAfter = 5 },
            "malformed" => Reply.Json("""{"data":"""),
            _ => new Reply(int.TryParse(fault, out int status) ? status : 200),
        });

        var (request, answers) = Post(app, timeOut: 10);
        // Code 7 depends on the clock. The request must have reached the server before time moves,
        // then 9.9 seconds bring nothing and the last 0.1 reaches the limit of 10.
        if (code == 7)
        {
            app.RunUntil(() => Server.Requests.Count == 1);
            app.Advance(9.9);
            Assert.Equal(0, answers.Count);
            app.Frame(0.1);
        }

        var answer = answers.Single();
        Assert.Equal((null, code, code), (answer.Result, answer.Code, answer.Details.errorStatus));
        Assert.StartsWith(message, answer.Details.errorMessage);
        Assert.StartsWith(said.Replace("{url}", Server.Url), answer.Error);
        Assert.DoesNotContain("\n", answer.Error);
        // tryCount counts the repeats only, so the first try is added: 4 repeats are 5 tries.
        Assert.Equal((tries, seenByServer, HttpState.done), (request.tryCount + 1, Server.Requests.Count, request.state));
        Assert.Single(app.Log.Lines, line => line.Contains("[HttpRequest]"));
        // Broken JSON also logs a failure, whereas an empty body is reported to the caller alone.
        Assert.Equal(fault == "malformed" ? 1 : 0, app.Log.TakeFailures().Count);
    }

    [Fact]
    public void AnErrorReplyHandsOverItsEnvelopeAndTheWholeRecord()
    {
        using var app = new TestApp();
        Server.Always(Reply.Json("""{"code":9}""", 500));

        var answer = Post(app).Answers.Single();

        // The body is still parsed on an error status, but the answer's code is the HTTP status
        // 500 and not the 9 inside the body.
        Assert.Equal((9, 500), (answer.Result!.code, answer.Code));
        Assert.Equal($"The server answered POST {Server.Url} with HTTP 500 (Internal Server Error).", answer.Error);
        Assert.Equal(
            """
            {"errorStatus":500,"requestCode":3,"statusCode":500,"responseCode":0,"exceptionStatus":0,
            "errorMessage":"Http error .StatusCode = 500","responseJson":"{\"code\":9}"}
            """.ReplaceLineEndings(""),
            answer.Details.ToString());
        Assert.Contains(
            $$"""[ZorvoLog][Http]: [HTTPResponse]:Url = {{Server.Url}},delayTime = 0,tryCount = 0 ,RequestState = 3,SocketError = 0, """
            + """StatusCode = 500 Json = {"code":9} """,
            app.Log.Lines);
    }

    [Fact]
    public void TheFifthTryMayStillSucceed()
    {
        using var app = new TestApp();
        List<HttpTrackActionType> steps = [];
        Http.OnHttpTrackEvent += (_, step, _) => steps.Add(step);
        // These four replies are used up first, then the fifth try meets the lasting Success reply
        // set by the base class.
        Server.Once(Reply.Reset, Reply.Reset, Reply.Reset, Reply.Reset);

        var answer = Post(app).Answers.Single();

        Assert.Equal(("ok", null, 0), (answer.Result!.data, answer.Error, answer.Code));
        Assert.Equal("sendRequest reTry reTry reTry reTry getResponse", string.Join(' ', steps));
    }

    [Fact]
    public void RequestsStartedApartTimeOutEachOnItsOwnLimit()
    {
        using var app = new TestApp();
        Server.Always(Reply.Stall);
        var tenSeconds = Post(app, timeOut: 10).Answers;
        app.Advance(2);
        var fiveSeconds = Post(app, timeOut: 5).Answers;
        app.Advance(1);
        var alsoFiveSeconds = Post(app, timeOut: 5).Answers;
        app.RunUntil(() => Server.Requests.Count == 3);

        // Sent at about 0, 2 and 3 seconds: they are due at 10, 7 and 8.
        app.Advance(3.9);
        Assert.Equal(0, tenSeconds.Count + fiveSeconds.Count + alsoFiveSeconds.Count);
        // The clock passes 7, then 8, then 10 by about 0.1 second, so at each step one request is
        // overdue and the next is not. Single waits with frames of zero seconds, which keeps it
        // from reaching a later limit.
        app.Advance(0.2);
        Assert.Equal((7, 0), (fiveSeconds.Single().Code, alsoFiveSeconds.Count));
        app.Advance(1);
        Assert.Equal((7, 0), (alsoFiveSeconds.Single().Code, tenSeconds.Count));
        app.Advance(2);
        Assert.Equal(7, tenSeconds.Single().Code);
    }

    [Fact]
    public void WithoutRetriesARefusalIsReportedAtOnceWithItsSocketError()
    {
        using var app = new TestApp();
        Server.Admission = Admission.Refuse;
        var (request, answers) = Post(app);
        // Post only queues the request, so the flag is in place before a frame can send it.
        request.IsReTry = false;

        Assert.Equal(((int)SocketError.ConnectionRefused, 0), (answers.Single().Details.exceptionStatus, request.tryCount));
    }

    [Fact]
    public void AHostThatNeverAnswersTimesOutFiveTimes()
    {
        using var app = new TestApp();
        Server.Admission = Admission.Ignore;
        var (request, answers) = Post(app, timeOut: 0);

        // Frames of 5 seconds are needed because the wait runs to minutes of the app's clock.
        var answer = answers.Single(frameSeconds: 5);

        Assert.Equal((6, "Connecting to the server is timed out", 4), (answer.Code, answer.Details.errorMessage, request.tryCount));
        // Five tries last at least 300,000 ms together, 60,000 for each on average, although the
        // timeOut given is 0.
        Assert.InRange(request.tickTotalDurationTime, 5 * 60_000, long.MaxValue);
    }

    [Fact]
    public void AnAbortedTransferIsCodeFive()
    {
        using var app = new TestApp();
        // The start event hands over the request once its transfer exists, so this aborts it
        // before a reply can be handled.
        Http.OnHttpStartEvent += request => ((IHttpClientObject)request).httpRequest!.Abort();
        var (request, answers) = Post(app);
        request.IsReTry = false;

        var answer = answers.Single();

        Assert.Equal((5, "The request aborted, initiated by the user! "), (answer.Code, answer.Details.errorMessage));
    }

    /// <summary>
    /// A null address makes Post use the server's own, so those rows fail through the header alone.
    /// Retrying stays on, yet tryCount remains 0 because a request that cannot be built is not
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData("/api/v1/no/server", "x", "UriFormatException")]
    [InlineData("no address", "x", "UriFormatException")]
    [InlineData(null, "x\r\nInjected: 1", "line break")]
    [InlineData(null, "x\nInjected: 1", "line break")]
    public void ARequestThatCannotBeBuiltFailsUnsent(string? url, string header, string reason)
    {
        using var app = new TestApp();
        Http.SetPublicHeader("A", header);
        Http.OnHttpStartEvent += _ => Assert.Fail("It was never sent.");
        var (request, answers) = Post(app, url: url);

        var answer = answers.Single();

        Assert.Equal((4, 0, HttpState.done), (answer.Code, request.tryCount, request.state));
        Assert.Contains(reason, answer.Details.errorMessage);
        Assert.Empty(Server.Connections);
    }

    [Fact]
    public void InvalidParametersAreReportedAtTheNextPass()
    {
        using var app = new TestApp();
        var answers = new Answers<string>(app);
        // The result reads opposite to the name: it is false for filled values and for no values,
        // and true once one is empty. StartPost takes true as the order to report the parameters
        // as invalid.
        Assert.False(HttpManagerBase.IsParamsValid("a", "b") || HttpManagerBase.IsParamsValid());

        answers.Request = Http.StartPost<string>(Server.Url, null, answers.Take, 60, HttpManagerBase.IsParamsValid("a", ""));
        // The callback must not run inside StartPost, since the caller has not yet received the
        // request it belongs to.
        Assert.Equal(0, answers.Count);

        var answer = answers.Single();
        Assert.Equal((4, "Params is invaild", 0), (answer.Code, answer.Details.errorMessage, answer.Details.errorStatus));
        Assert.Empty(Server.Connections);
    }
}
