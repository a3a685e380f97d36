/*
 * Sends the same JSON post 5,000 times to a local back end, through the SDK's HTTP manager and
 * through a plain client. The SDK side starts 100 requests and lets every reply start the next
 * while frames are run; the plain side has 100 tasks that post one after another. Both check each
 * reply with the same method, so a failed request ends the benchmark.
 */
using System.Text;
using Newtonsoft.Json;
using TestSupport;
using Zorvo;
using Zorvo.Tool.Http;
using Zorvo.Tool.Http.Tool;

namespace Benchmarks;

/// <summary>5,000 small JSON posts to the sample back end, 100 at a time, against a bare HttpClient with Json.NET.</summary>
[Benchmark("http-requests", MaxRatio = 1.5, Steady = false)]
internal sealed class HttpRequests : Benchmark
{
    /// <summary>
    /// Must be a multiple of the number in flight, or the division in the plain side would drop the
    /// remainder.
    /// </summary>
    private const int Count = 5_000;
    private const int InFlight = 100;

    private readonly BackendProcess _backend = new();
    private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false });
    private readonly string _url;
    private readonly List<BaseResponse<object>?> _replies = [];
    private int _started;

    public HttpRequests()
    {
        _url = $"{_backend.AddressOf("mail")}/api/v1/announcements/read";
        ZorvoLog.MinLogType = ZorvoLog.DLogType.NoLog;
    }

    // On the thread pool, where the replies are parsed in parallel and no frame is waited for.
    public override Action Reference => () => Task.WaitAll(Enumerable.Range(0, InFlight).Select(_ => Task.Run(PostBare)));

    public override void Ours()
    {
        _started = 0;
        _replies.Clear();
        for (int i = 0; i < InFlight; i++)
            Post();
        // Failed replies are added too, even null ones, so the loop ends by count and the check
        // comes afterwards.
        while (_replies.Count < Count)
            App.Frame(0);
        _replies.ForEach(Check);
    }

    public override void Dispose()
    {
        base.Dispose();
        _client.Dispose();
        _backend.Dispose();
    }

    private static Mark NewBody() => new("player", "season");

    private static void Check(BaseResponse<object>? reply)
    {
        if (reply is not { code: 0, message: "ok" })
            throw new InvalidOperationException("A request failed.");
    }

    private void Post()
    {
        // Counted before the send, so the total is exact: 100 first posts and 4,900 started by
        // replies. The last 100 replies start nothing.
        _started++;
        Manager.Instance.StartPost<BaseResponse<object>>(_url, NewBody(), (reply, _, _) =>
        {
            _replies.Add(reply);
            if (_started < Count)
                Post();
        });
    }

    private async Task PostBare()
    {
        // 5,000 / 100 gives each task 50 posts.
        for (int i = 0; i < Count / InFlight; i++)
        {
            using var body = new StringContent(JsonConvert.SerializeObject(NewBody()), Encoding.UTF8, "application/json");
            using var reply = await _client.PostAsync(_url, body);
            Check(JsonConvert.DeserializeObject<BaseResponse<object>>(await reply.Content.ReadAsStringAsync()));
        }
    }

    private sealed record Mark(string UserId, string AnnouncementId);

    private sealed class Manager : HttpManager<Manager>;
}
