using Engine;
using Protocol;

namespace HotFix;

/// <summary>Times a message there and back on each transport, as the game sees it: up to the frame that gets the answer.</summary>
public sealed class RoundTrips : Behaviour
{
    private const string NoValue = "–";

    public Caption Tcp = null!;
    public Caption Http = null!;
    public Caption WebSocket = null!;

    private SocketLink _link = null!;
    private EchoClient? _echo;
    private long _pingSent;
    private long _echoSent;

    public void Measure()
    {
        _pingSent = Time.Clock.GetTimestamp();
        _link.Ping();
        MeasureHttp().Forget();
        MeasureWebSocket().Forget();
    }

    public void Clear()
    {
        foreach (var value in (Caption[])[Tcp, Http, WebSocket])
            value.ShowPlain(NoValue);
    }

    protected override void WhenCreated()
    {
        _link = Feature.Get<SocketLink>();
        _link.Ponged += () => Show(Tcp, _pingSent);
    }

    /// <summary>The client's entity outlives scenes, and would keep the module in memory.</summary>
    protected override void WhenDestroyed()
    {
        if (_echo.Exists())
            _echo.Dispose();
    }

    private static void Show(Caption value, long sent) => value.Show("network.ms", Time.Clock.GetElapsedTime(sent).TotalMilliseconds);

    private async Task MeasureHttp()
    {
        long sent = Time.Clock.GetTimestamp();
        if (await Feature.Get<GameServer>().Ask<PingResponse>(new PingRequest()) is not null)
            Show(Http, sent);
    }

    private async Task MeasureWebSocket()
    {
        if (await Feature.Get<ServiceDirectory>().Find("echo") is not { } address)
            return;

        if (_echo is { isConnected: true })
        {
            SendEcho();
            return;
        }

        // A fresh client also ends a connect that hangs.
        _echo?.Dispose();
        _echo = EchoClient.Instance;
        EchoClient.Init(address, port: 0);
        EchoClient.OnReciveMessage += _ => Show(WebSocket, _echoSent);
        EchoClient.Connect(_ => SendEcho());
    }

    private void SendEcho()
    {
        _echoSent = Time.Clock.GetTimestamp();
        EchoClient.SendObject(EchoClient.CreatZorvoSendData(cmd: 1));
    }
}
