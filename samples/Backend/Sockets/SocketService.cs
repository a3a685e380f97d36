/*
 * Accepts TCP connections on a loopback port of its own and ties each user to one client. Serve
 * runs a SocketClient for each connection, whose read loop hands decoded messages to Answer, while
 * replies go through the client's outbox. Connections run in parallel, so _online is touched only
 * under its own lock; LogIn and LogOut rely on their caller to hold it. Port 0 lets the system
 * choose, so AddressBeside has a real port to tell only after the start.
 */
using System.Net;
using Backend.Game;
using Google.Protobuf;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Protocol;

namespace Backend.Sockets;

/// <summary>The TCP server: login, heartbeats and pushes, with one connection for each user.</summary>
internal sealed class SocketService(Sessions sessions) : Service("socket")
{
    private static readonly string[] s_pushes = ["gift", "energy", "contest"];

    private readonly Dictionary<long, SocketClient> _online = [];
    private ListenOptions _port = null!;

    public override void Listen(KestrelServerOptions kestrel) => kestrel.Listen(IPAddress.Loopback, 0, port => (_port = port).Run(Serve));

    public override string AddressBeside(Uri site) => $"tcp://{_port.IPEndPoint}";

    /// <summary>
    /// Pushes is read for the action before it is raised for the id: at 0 this gives "gift" with id
    /// 1, at 3 "gift" again with id 4.
    /// </summary>
    private static IMessage Try(SocketClient client, SocketTrialRequest.Types.Kind kind) => kind switch
    {
        SocketTrialRequest.Types.Kind.Reconnect => new SocketReconnect(),
        SocketTrialRequest.Types.Kind.LoginRepeat => new SocketLoginRepeat(),
        _ => new SocketPush { Action = s_pushes[client.Pushes % s_pushes.Length], PushId = (ulong)++client.Pushes },
    };

    private async Task Serve(ConnectionContext connection)
    {
        var client = new SocketClient(connection.Transport);
        await client.Run(message => Answer(client, message));
        lock (_online)
            LogOut(client);
    }

    private void Answer(SocketClient client, IMessage? message)
    {
        lock (_online)
        {
            switch (message)
            {
                case SocketLoginRequest login:
                    LogIn(client, login);
                    break;
                case SocketHeartBeatRequest:
                    client.Send(new SocketHeartBeatResponse());
                    break;
                case SocketPingRequest:
                    client.Send(new SocketPingResponse());
                    break;
                // A client that a later login has replaced no longer matches its user's entry, so
                // its trials go unanswered.
                case SocketTrialRequest trial when _online.GetValueOrDefault(client.UserId) == client:
                    client.Send(Try(client, trial.Kind));
                    break;
            }
        }
    }

    private void LogIn(SocketClient client, SocketLoginRequest login)
    {
        // Comes first so that a second login on the same connection does not send itself a repeat
        // notice, and a switch of user leaves no stale entry.
        LogOut(client);
        bool accepted = sessions.UserOf(login.Token) == login.UserId;
        client.Send(new SocketLoginResponse { Accepted = accepted });
        if (!accepted)
            return;

        // The earlier client is left to hang up itself: a close from here could overtake its reading of the reason.
        _online.GetValueOrDefault(login.UserId)?.Send(new SocketLoginRepeat());
        _online[client.UserId = login.UserId] = client;
        client.Send(new SocketPush { Action = "welcome" });
    }

    private void LogOut(SocketClient client)
    {
        // When a newer connection has taken the user over, the end of the old one must not remove
        // it.
        if (_online.GetValueOrDefault(client.UserId) == client)
            _online.Remove(client.UserId);
    }
}
