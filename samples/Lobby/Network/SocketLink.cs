using Engine;
using Framework;
using Framework.SocketNet;
using Google.Protobuf;
using Protocol;
using Zorvo.Push;

namespace HotFix;

/// <summary>The lobby's socket proxy: it logs in, beats, and feeds the server's pushes to the push dispatch.</summary>
public sealed class SocketLink : Feature, ISocketGameProxy
{
    // The socket client does not report a failed connect, so an attempt counts as running for as long as it could.
    private const float ConnectSeconds = 10;

    private readonly SocketNet _socket = GameApp.SocketNet;
    private LinkStatus _lastHeard;
    private float _connectingUntil;

    /// <summary>The server has answered <see cref="Ping"/>.</summary>
    public event Action? Ponged;

    public long UserId { get; private set; }

    public LinkStatus Status => _lastHeard switch
    {
        LinkStatus.Online when !_socket.Connected => LinkStatus.Offline,
        LinkStatus.Connecting when Time.Unscaled > _connectingUntil => LinkStatus.Offline,
        _ => _lastHeard,
    };

    /// <summary>Asks anew for the address and the token, since a back end that was restarted has others.</summary>
    public async Task Connect()
    {
        BeginConnecting();
        var services = Get<ServiceDirectory>();
        if (!await services.Refresh()
            || !Uri.TryCreate(await services.Find("socket"), UriKind.Absolute, out var address)
            || await Get<GameServer>().Ask<SessionResponse>(new SessionRequest(), showError: false) is not { } session)
        {
            _lastHeard = LinkStatus.Offline;
            return;
        }

        var config = BuiltIn.Load<SocketNetConfig>(SocketNetConfig.Config_Resources_PATH)!;
        (config.Host, config.Port) = (address.Host, (uint)address.Port);
        UserId = session.UserId;
        _socket.ConnectCtrl!.BindSocketNet = _socket;
        _socket.SetSocketMessageHandler(proxy: this);
        _socket.PrepareReConnect();
        _socket.SetTokenAfterLogin(session.UserId, session.Token);
    }

    public void Ping() => _socket.Send(new SocketPingRequest());

    public void Try(SocketTrialRequest.Types.Kind kind) => _socket.Send(new SocketTrialRequest { Kind = kind });

    void ISocketGameProxy.OnInit()
    {
        _socket.SetSocketMessageHandler(new SocketCodec(_socket));
        On<SocketLoginResponse>(HandleLogin);
        On<SocketHeartBeatResponse>(_ => _socket.LastRecvHeartTime = Time.Clock.GetLocalNow().DateTime);
        On<SocketPingResponse>(_ => Ponged?.Invoke());
        On<SocketPush>(Dispatch);
        On<SocketLoginRepeat>(_ =>
        {
            _lastHeard = LinkStatus.LoggedInElsewhere;
            _socket.OnLoginRepeat();
        });
        On<SocketReconnect>(_ =>
        {
            BeginConnecting();
            _socket.OnLoginReconnect();
        });
    }

    void ISocketGameProxy.OnUnInit()
    {
        _socket.ClearMessageHandler();
        _socket.SetSocketMessageHandler(handler: null);
    }

    Task ISocketGameProxy.SendLogin()
    {
        BeginConnecting();
        _socket.Send(new SocketLoginRequest { UserId = UserId, Token = _socket.UserToken });
        return Task.CompletedTask;
    }

    /// <summary>The back end has no groups.</summary>
    void ISocketGameProxy.SetSocketGroup(int kind, string groupName)
    {
    }

    void ISocketGameProxy.SendHeart() => _socket.Send(new SocketHeartBeatRequest());

    int ISocketGameProxy.GetSocketMsgID(IMessage message) => SocketFrames.IdOf(message.Descriptor);

    /// <remarks>There is no <c>Stop</c>: the shell's shutdown drops the socket client with all that it was given.</remarks>
    protected override void Start()
    {
        // Until there is an address and a token, a regained focus has nothing to reconnect to.
        _socket.ConnectCtrl!.BindSocketNet = null;
    }

    private static void Dispatch(SocketPush push) =>
        PushEventDispatch.SendPushImmediate(push.Action, new PushEventData { pushId = push.PushId, actionName = push.Action });

    private void On<TMessage>(Action<TMessage> handle)
        where TMessage : IMessage, new() =>
        _socket.AddMessageHandler(SocketFrames.IdOf(new TMessage().Descriptor), message => handle((TMessage)message));

    private void BeginConnecting() => (_lastHeard, _connectingUntil) = (LinkStatus.Connecting, Time.Unscaled + ConnectSeconds);

    private void HandleLogin(SocketLoginResponse response)
    {
        _lastHeard = response.Accepted ? LinkStatus.Online : LinkStatus.Offline;
        if (response.Accepted)
            _socket.OnSetLoginSuccess();
        else
            _socket.StopSocket();
    }
}
