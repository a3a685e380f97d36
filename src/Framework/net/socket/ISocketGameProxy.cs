using Google.Protobuf;

namespace Framework.SocketNet;

/// <summary>The game module's side of the socket session: login, heartbeat and message ids.</summary>
public interface ISocketGameProxy
{
    void OnInit();

    void OnUnInit();

    /// <summary>Called on the main thread after each connect, and when the token changes while logged in.</summary>
    Task SendLogin();

    /// <summary>For the game module's own use; the client never calls it.</summary>
    void SetSocketGroup(int kind, string groupName);

    /// <summary>Called on the receive task, not on the main thread.</summary>
    void SendHeart();

    /// <summary>The id under which the message's handlers are registered; above 0.</summary>
    int GetSocketMsgID(IMessage message);
}
