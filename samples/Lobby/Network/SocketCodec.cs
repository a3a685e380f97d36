/*
 * Adapts SocketFrames to the socket client: received bytes from the start index onward are decoded
 * and queued on the socket, and outgoing messages are encoded.
 */
using Framework.SocketNet;
using Google.Protobuf;
using Protocol;

namespace HotFix;

/// <summary>The lobby's message handler: it turns frames into messages and back.</summary>
public sealed class SocketCodec(SocketNet socket) : ISocketMessageHandler
{
    public bool HandleByteMessage(byte[] bytes, int startindex)
    {
        var message = SocketFrames.Decode(bytes.AsSpan(startindex));
        socket.SetMessageToQueue(message);
        return message is not null;
    }

    public byte[] ConvertMessageToByteArray(IMessage message) => SocketFrames.Encode(message);

    /// <summary>
    /// SocketLink registers its handlers under the same ids, so both must keep using IdOf.
    /// </summary>
    public int GetMsgID(IMessage message) => SocketFrames.IdOf(message.Descriptor);
}
