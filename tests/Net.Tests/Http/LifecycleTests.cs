/*
 * Checks the order of events in a request's life and what handlers may do in the middle of it.
 * Watch writes the manager's events into _events, and some tests add their own entries, so that
 * one list shows the sequence. A test must subscribe before it runs frames, because requests are
 * sent from there. Replies are stalled or held back by a task where a request has to stay open.
 */
using TestSupport;
using Zorvo.Tool.Http;

namespace Net.Tests.Http;

public sealed class LifecycleTests : HttpTest
{
    private readonly List<string> _events = [];

    [Fact]
    public void ADisposedRequestIsAbortedAndNeverAnswers()
    {
        using var app = new TestApp();
        Watch();
        Server.Always(Reply.Stall);
        var (request, answers) = Post(app);
        // Disposing only after the server has the request makes sure that a transfer under way is
        // cut off, not one still queued.
        app.RunUntil(() => Server.Requests.Count == 1);

        request.Dispose();
        app.RunUntil(() => request.state == HttpState.done && Server.Connections[0].HasEnded);

        // A disposed request still raises its finished event, but its callback stays silent.
        Assert.Equal(["sendRequest", "start", "finished", "disposed"], _events);
        Assert.Equal((0, 1), (answers.Count, Server.Requests.Count));
    }

    [Fact]
    public void ClearingFromACallbackStopsTheRestOfThatPass()
    {
        using var app = new TestApp();
        Watch();
        // With the flag true this request is answered in the next pass without being sent. Its
        // callback then clears the queue while the second request waits behind it in the same
        // pass.
        Http.StartPost<string>("", null, (_, _, _) => Http.ClearAllHttpRequest(), 60, isPamarsVaild: true);
        var (request, answers) = Post(app);

        app.Frames(3);

        // The second request keeps the state it was queued with, which shows that the pass did not
        // go on to it.
        Assert.Equal((HttpState.waitSend, 0), (request.state, answers.Count));
        Assert.Empty(_events);
    }

    [Fact]
    public void HandlersThatThrowOrDisposeDoNotDisturbTheManager()
    {
        using var app = new TestApp();
        Http.OnHttpStartEvent += _ => throw new InvalidOperationException("start");
        var request = Http.StartGetResponse<string>(Server.Url, new { a = 1 }, (_, _, _) => throw new FormatException("callback"));
        app.RunUntil(() => request.state == HttpState.done);

        // The start handler's exception is the first failure. The callback's gives two more, one
        // with the request and its response and one with the exception itself.
        Assert.Collection(
            app.Log.TakeFailures(),
            line => Assert.Contains("start", line),
            line => Assert.EndsWith(
                $$"""CallOnComplete:Fun = StartRequestSend+GET, Url = {{Server.Url}},requestData = {"a":1}, response = {"data":"ok"} """,
                line),
            line => Assert.Contains("CallOnComplete:System.FormatException: callback", line));

        // The finished event comes before the callback, so disposing here suppresses the answer.
        // The single failure logged is from the start handler, which is still attached.
        Http.OnHttpFinishedEvent += finished => finished.Dispose();
        var (second, answers) = Post(app);
        app.RunUntil(() => second.state == HttpState.done);
        Assert.Equal((0, 1), (answers.Count, app.Log.TakeFailures().Count));
    }

    [Fact]
    public void AResendThatCannotBeBuiltEndsTheRequestBeforeItAnswers()
    {
        using var app = new TestApp();
        Watch();
        int encrypted = 0;
        Http.UseCrypto = true;
        // The body is encrypted anew for each try. The first call passes the bytes through, the
        // reset forces a second, and that one throws.
        Http.EncryptContentDelgate = bytes => ++encrypted == 1 ? bytes : throw new InvalidOperationException("key gone");
        Server.Once(Reply.Reset);
        var answers = new Answers<string>(app);
        Http.StartPost<string>(Server.Url, new { a = 1 }, (result, error, code) =>
        {
            _events.Add($"answer {code}");
            answers.Take(result, error, code);
        });

        Assert.Contains("key gone", answers.Single().Error);

        // There is no second "start", as the repeat was never sent, and "finished" precedes the
        // answer.
        Assert.Equal(["sendRequest", "start", "reTry", "finished", "answer 4"], _events);
        Assert.Contains("key gone", Assert.Single(app.Log.TakeFailures()));
    }

    [Fact]
    public void SlowRequestsAreCountedWhileTheyLast()
    {
        using var app = new TestApp();
        var release = new TaskCompletionSource();
        Server.Always(Success with { After = release.Task });
        Http.slowTimeBoundaries = 500;
        Http.OnHttpTimeTooLong += count => _events.Add($"{count} slow");
        var (request, first) = Post(app);
        var second = Post(app).Answers;
        app.Frame();
        // A boundary of -1 on the request neither marks it slow at once nor exempts it: nothing is
        // reported in the next frame, and later both requests are counted.
        request.slowTimeBoundaries = -1;

        app.Frame(0.5);
        Assert.Empty(_events);
        app.Frames(2);
        release.SetResult();

        Assert.Equal((0, 0), (first.Single().Code, second.Single().Code));
        // The event fires on each change of the count, upwards as requests turn slow and downwards
        // as they end.
        Assert.Equal(["1 slow", "2 slow", "1 slow", "0 slow"], _events);
    }

    [Fact]
    public void TheFirstReadableDateSetsTheServersClockForGood()
    {
        using var app = new TestApp();
        var release = new TaskCompletionSource();
        Server.Once(
            Success,
            Success.WithHeader("Date", "soon"),
            Success.WithHeader("Date", "Thu, 01 Jan 1970 00:01:40 GMT") with { After = release.Task },
            Success.WithHeader("Date", "Fri, 02 Jan 1970 00:00:00 GMT"));
        Complete(Post(app).Request);
        Complete(Post(app).Request);
        // A missing date and an unreadable one leave UTCTime on the app's clock, and only the
        // unreadable one is logged.
        Assert.Equal(app.Clock.GetUtcNow().ToUnixTimeMilliseconds(), Http.UTCTime);
        Assert.StartsWith("[ZorvoLog]: [Manager] error = ", Assert.Single(app.Log.TakeFailures()));

        var request = Post(app).Request;
        app.Frame(0);
        // The reply is held over this frame, so the round trip takes 2 seconds and its middle lies
        // 1 second back when the reply arrives. The 3 seconds added later make that 4.
        app.Frame(2);
        release.SetResult();
        Complete(request);
        // This reply carries a date a day later, which must not move the clock that is already
        // set.
        Complete(Post(app).Request);
        app.Frame(3);

        // The date, half the round trip, and the four seconds since the middle of it.
        Assert.Equal(100_000 + 1_000 + 4_000, Http.UTCTime);

        void Complete(HttpObject sent) => app.RunUntil(() => sent.state == HttpState.done);
    }

    private void Watch()
    {
        Http.OnHttpStartEvent += _ => _events.Add("start");
        Http.OnHttpFinishedEvent += _ => _events.Add("finished");
        Http.OnHttpTrackEvent += (_, step, _) => _events.Add($"{step}");
    }
}
