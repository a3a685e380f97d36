using TestSupport;
using Zorvo;
using Zorvo.CustomEvent;
using Zorvo.Mail;

namespace Benchmarks;

/// <summary>A frame of the SDK's pump with the bus, a signal that has not answered and 100 requests that wait for their replies.</summary>
[Benchmark("sdk-idle")]
internal sealed class SdkIdle : Benchmark
{
    private const int Requests = 100;

    private readonly FaultServer _server = new();

    public SdkIdle()
    {
        _server.Always(Reply.Stall);
        MailManager.Init(new MailSetting { serverUrl = _server.Url });
        MailHttpManager.Instance.slowTimeBoundaries = 1000;
        ZorvoEventDispatch.SetSignal(ZorvoSDKSignalKey.zorvoSignal_MetaGameActionClear, _ => { });
        MailManager.GetMailReward([], null);
        for (int i = 0; i < Requests; i++)
            MailManager.GetMailList(null);
        App.RunUntil(() => _server.Requests.Count == Requests);
    }

    // The clock stands still, so that nothing times out however long the run is.
    public override void Ours() => App.Frame(0);

    public override void Dispose()
    {
        base.Dispose();
        _server.Dispose();
    }
}
