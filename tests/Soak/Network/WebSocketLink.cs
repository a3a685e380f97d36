/*
 * Adapts the WebSocket client to ILink and plays the server's half of the protocol on the raw
 * peer. Greet must answer the upgrade request before any frame passes; after that Frame builds
 * unmasked server messages and ReadBody unmasks those of the client. The client is reached through
 * static members, so links in one process would share it.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using TestSupport;
using Zorvo.Net;

namespace Soak;

/// <summary>The SDK's WebSocket client. The server's side is written out by hand, so that a message can be cut anywhere.</summary>
internal sealed class WebSocketLink : ILink
{
    private const string KeyHeader = "Sec-WebSocket-Key:";
    private const string HandshakeSuffix = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";
    private const byte WholeBinaryMessage = 0x82;
    private const byte LongLength = 126;

    public WebSocketLink(LoopbackServer server)
    {
        Client.Init($"ws://{server.Host}:{server.Port}/", server.Port);
        Client.OnReciveMessage += message => Received?.Invoke(message.Data);
    }

    public event Action<byte[]>? Received;

    public bool IsConnected => Client.IsConnect();

    public void Reconnect()
    {
        Client.DisConnect();
        Client.Connect(null);
    }

    public void Send(byte[] body) => Client.SendBytes(body, body.Length);

    public async Task Greet(Peer peer)
    {
        string key = "";
        // An empty line ends the request's headers; lines other than the key's leave the key as it
        // was.
        while (Encoding.ASCII.GetString(await peer.ReadLine()).Trim() is { Length: > 0 } line)
            key = line.StartsWith(KeyHeader) ? line[KeyHeader.Length..].Trim() : key;

        string proof = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + HandshakeSuffix)));
        await peer.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {proof}\r\n\r\n"));
    }

    /// <summary>
    /// Lengths below 126 fit in the second byte; longer ones put 126 there and follow it with 16
    /// bits, high byte first, so 300 becomes 126, 1, 44.
    /// </summary>
    public byte[] Frame(byte[] body) => body.Length < LongLength
        ? [WholeBinaryMessage, (byte)body.Length, .. body]
        : [WholeBinaryMessage, LongLength, (byte)(body.Length >> 8), (byte)body.Length, .. body];

    public async Task<byte[]> ReadBody(Peer peer)
    {
        byte[] head = await peer.Read(2);
        int length = (head[1] & 0x7F) is var small and < LongLength ? small : BinaryPrimitives.ReadUInt16BigEndian(await peer.Read(2));
        byte[] mask = await peer.Read(4);
        byte[] body = [.. (await peer.Read(length)).Select((masked, index) => (byte)(masked ^ mask[index % mask.Length]))];
        // Any other kind of message is skipped, but only after its mask and body were read, so
        // that the next read starts at a message's head.
        return head[0] == WholeBinaryMessage ? body : await ReadBody(peer);
    }

    public void Dispose() => Client.DisposeNet();

    private sealed class Client : WebSocketManager<Client>;
}
