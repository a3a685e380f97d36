using Google.Protobuf;

namespace Framework.SocketNet;

/// <summary>The game module's codec. A frame is a 16-bit field that is not 0, a 16-bit body length and the body, little-endian.</summary>
public interface ISocketMessageHandler
{
    /// <summary>Decodes one frame, on the receive task. The buffer is reused after the call, and the result is ignored.</summary>
    bool HandleByteMessage(byte[] bytes, int startindex);

    /// <summary>The whole frame, header included. Heartbeats come here on the receive task.</summary>
    byte[]? ConvertMessageToByteArray(IMessage message);

    /// <summary>For the game module's own use; the client never calls it.</summary>
    int GetMsgID(IMessage message);
}
