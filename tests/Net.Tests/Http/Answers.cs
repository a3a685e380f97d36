using Engine;
using TestSupport;
using Zorvo.Tool.Http;

namespace Net.Tests.Http;

/// <summary>Collects what a request's callback is told.</summary>
internal sealed class Answers<T>(TestApp app)
{
    private readonly List<Answer> _all = [];

    public int Count => _all.Count;

    /// <summary>The request asked, whose record of a failure the answers carry as their details.</summary>
    public HttpObject? Request { get; set; }

    public static Answer Of(TestApp app, Func<HttpResponseEvent<T>, HttpObject> call)
    {
        var answers = new Answers<T>(app);
        answers.Request = call(answers.Take);
        return answers.Single();
    }

    public void Take(T? result, string? error, int code) =>
        _all.Add(new Answer(result, error, code, World.Current.IsMainThread, Request?.Error));

    /// <summary>Waits for the answer, and checks that it is the only one and came on the main thread.</summary>
    public Answer Single(double frameSeconds = 0)
    {
        app.RunUntil(() => _all.Count > 0, frameSeconds);
        app.Frames(3);
        Assert.True(Assert.Single(_all).OnMainThread);
        return _all[0];
    }

    public sealed record Answer(T? Result, string? Error, int Code, bool OnMainThread, HttpErrorObject? Record)
    {
        public HttpErrorObject Details => Record ?? throw new InvalidOperationException("The request has no record of a failure.");
    }
}
