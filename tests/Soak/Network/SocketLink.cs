/*
 * Adapts the socket client to ILink, so that Reconnects can drive it. Outgoing bodies are framed
 * by SocketFrames and wrapped in a BytesValue; incoming frames are unwrapped again and their
 * bodies raised through Received as fresh arrays.
 */
using Engine;
using Framework.SocketNet;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using TestSupport;

namespace Soak;

/// <summary>The game's TCP client.</summary>
internal sealed class SocketLink : ILink
{
    private readonly SocketNet _client = new();

    public SocketLink(LoopbackServer server)
    {
        BuiltIn.Load<SocketNetConfig>(SocketNetConfig.Config_Resources_PATH)!.Port = (uint)server.Port;
        _client.Init();
        var module = new ScriptedModule(_client);
        _client.SetSocketMessageHandler(proxy: module);
        _client.SetSocketMessageHandler(handler: module);
        _client.AddMessageHandler(SocketFrames.Id, frame => Received?.Invoke([.. SocketFrames.BodyOf(((BytesValue)frame).Value.Span)]));
    }

    public event Action<byte[]>? Received;

    public bool IsConnected => _client.Connected;

    public void Reconnect()
    {
        // The client has separate entry points for replacing a live connection and for recovering
        // a lost one, and a round may leave either state behind.
        if (_client.Connected)
            _client.OnLoginReconnect();
        else
            _client.CheckReconnect("lost").Forget();
    }

    public void Send(byte[] body) => _client.Send(new BytesValue { Value = ByteString.CopyFrom(Frame(body)) });

    public Task Greet(Peer peer) => Task.CompletedTask;

    public byte[] Frame(byte[] body) => SocketFrames.Make(body);

    /// <summary>
    /// The inner read takes the four header bytes, whose last two give the body's length: 44 and 1
    /// mean 44 + 256 = 300 bytes.
    /// </summary>
    public async Task<byte[]> ReadBody(Peer peer) => await peer.Read(SocketFrames.BodyLengthOf(await peer.Read(SocketFrames.HeaderLength)));

    public void Dispose() => _client.DeInit();
}
