/*
 * Gives the HTTP tests a server that answers with success until told otherwise, and a Post helper
 * that ties a request to its Answers.
 */
using TestSupport;
using Zorvo.Tool.Http;
using Zorvo.Tool.Http.Tool;

namespace Net.Tests.Http;

/// <summary>A fault server, and a manager to call it with.</summary>
public abstract class HttpTest : IDisposable
{
    protected HttpTest() => Server.Always(Success);

    protected static Reply Success => Reply.Json("""{"data":"ok"}""");

    protected static Manager Http => Manager.Instance;

    protected FaultServer Server { get; } = new();

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected (HttpObject Request, Answers<BaseResponse<string>> Answers) Post(TestApp app, int timeOut = 60, string? url = null)
    {
        var answers = new Answers<BaseResponse<string>>(app);
        // Request can be set after the start because callbacks come in a later pass, when Take
        // reads the failure record from it.
        answers.Request = Http.StartPost<BaseResponse<string>>(url ?? Server.Url, new { a = 1 }, answers.Take, timeOut);
        return (answers.Request, answers);
    }

    /// <summary>
    /// A manager type of its own keeps its Instance apart from other managers'.
    /// </summary>
    protected sealed class Manager : HttpManager<Manager>;
}
