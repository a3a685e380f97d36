/*
 * Times one request and its answer through the socket client and through a bare socket, over
 * loopback. The constructor opens a listener, connects both sides to it and gives each accepted
 * connection a thread that sends the prepared answer for every request. This class is also the
 * client's codec and message handler, so both sides share the same frame format, parser and check.
 * Each run sets the tally to zero, sends one message and goes on until the expected number of
 * frames has been counted.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Engine;
using Framework.SocketNet;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;

namespace Benchmarks;

/// <summary>The socket client and a bare blocking socket, each connected to a thread that answers every request with the same frames.</summary>
internal abstract class SocketBenchmark : Benchmark, ISocketGameProxy, ISocketMessageHandler
{
    /// <summary>
    /// A frame starts with the message id at byte 0 and the payload length at byte 2, low byte
    /// first, and the payload follows.
    /// </summary>
    private const int HeaderSize = 4;
    private const int MessageId = 1;

    /// <summary>
    /// Encodes to 5 bytes, one for the field's tag and four for the number, so a frame has 9 bytes.
    /// </summary>
    private static readonly Int64Value s_message = new() { Value = 123_456_789 };

    private readonly SocketNet _client = new();
    private readonly Socket _bare = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly byte[] _bareBuffer = new byte[65536];
    private readonly int _framesPerAnswer;

    // Not a field of this object, which is also the module's codec: the receive thread reads the codec for every frame while the
    // main thread counts every message, and on one cache line the two made the line travel between the cores at every frame.
    private readonly Tally _tally = new();

    protected SocketBenchmark(int framesPerAnswer)
    {
        EngineLog.Enabled = false;
        _framesPerAnswer = framesPerAnswer;
        // Port 0 lets the system pick a free port. It has to be in the configuration before the
        // client starts to connect.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();

        _client.Init();
        BuiltIn.Load<SocketNetConfig>(SocketNetConfig.Config_Resources_PATH)!.Port = (uint)((IPEndPoint)listener.LocalEndpoint).Port;
        _client.SetSocketMessageHandler(proxy: this);
        _client.SetSocketMessageHandler(handler: this);
        _client.AddMessageHandler(MessageId, Count);
        App.Await(_client.StartConnect(0));
        _bare.Connect(listener.LocalEndpoint);

        byte[] answer = [.. Enumerable.Repeat(ConvertMessageToByteArray(s_message), framesPerAnswer).SelectMany(frame => frame)];
        // Either connection may come first, since both are served alike. The accepted sockets
        // outlive the listener, which closes with the constructor.
        foreach (var peer in (Socket[])[listener.AcceptSocket(), listener.AcceptSocket()])
            new Thread(() => Serve(peer, answer)) { IsBackground = true }.Start();
    }

    public override Action Reference => () =>
    {
        _tally.Delivered = 0;
        _bare.Send(ConvertMessageToByteArray(s_message));
        for (int held = 0; _tally.Delivered < _framesPerAnswer;)
        {
            // New bytes land behind the piece of a frame kept from the last read. A full buffer of
            // 65,536 bytes holds 7,281 frames of 9 bytes and 7 bytes of the next, which move to
            // the front.
            var rest = _bareBuffer.AsSpan(0, held + _bare.Receive(_bareBuffer.AsSpan(held)));
            // The header must be complete before its length can be read, hence the order of the
            // two tests.
            for (; rest.Length >= HeaderSize && rest.Length >= LengthOf(rest); rest = rest[LengthOf(rest)..])
                Count(Parse(rest));
            rest.CopyTo(_bareBuffer);
            held = rest.Length;
        }
    };

    /// <summary>
    /// The tally is reset before the send, so that no answer is lost from the count. Running frames
    /// is what brings the queued messages to the handler.
    /// </summary>
    public override void Ours()
    {
        _tally.Delivered = 0;
        _client.Send(s_message);
        while (_tally.Delivered < _framesPerAnswer)
            App.World.RunFrame();
    }

    public override void Dispose()
    {
        base.Dispose();
        _client.DeInit();
        _bare.Dispose();
    }

    /// <summary>
    /// Only decodes and queues; counting waits until the client hands the message to its handler.
    /// </summary>
    public bool HandleByteMessage(byte[] bytes, int startindex)
    {
        _client.SetMessageToQueue(Parse(bytes.AsSpan(startindex)));
        return true;
    }

    public byte[] ConvertMessageToByteArray(IMessage message)
    {
        // The length is written as a single byte, so a payload may have at most 255 bytes.
        byte[] frame = new byte[HeaderSize + message.CalculateSize()];
        (frame[0], frame[2]) = (MessageId, (byte)(frame.Length - HeaderSize));
        message.WriteTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    public int GetMsgID(IMessage message) => MessageId;

    public int GetSocketMsgID(IMessage message) => MessageId;

    public Task SendLogin() => Task.CompletedTask;

    public void OnInit()
    {
    }

    public void OnUnInit()
    {
    }

    public void SetSocketGroup(int kind, string groupName)
    {
    }

    public void SendHeart()
    {
    }

    private static int LengthOf(ReadOnlySpan<byte> frame) => HeaderSize + BinaryPrimitives.ReadUInt16LittleEndian(frame[2..]);

    private static Int64Value Parse(ReadOnlySpan<byte> frame) => Int64Value.Parser.ParseFrom(frame[HeaderSize..LengthOf(frame)]);

    private static void Serve(Socket peer, byte[] answer)
    {
        using (peer)
        {
            peer.NoDelay = true;
            byte[] request = new byte[64];
            // This overload returns 0 for a closed connection and for a socket error alike, so the
            // thread ends without an exception when the benchmark is disposed.
            while (peer.Receive(request, SocketFlags.None, out _) > 0)
                peer.Send(answer);
        }
    }

    /// <summary>
    /// Comparing each message makes a wrongly split or decoded frame fail the benchmark instead of
    /// counting as a fast one.
    /// </summary>
    private void Count(IMessage message) => _tally.Delivered += message.Equals(s_message) ? 1 : throw new InvalidDataException("A message is wrong.");

    /// <summary>The count of messages handled, alone on its cache line whatever lies around the object.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 128)]
    private sealed class Tally
    {
        /// <summary>
        /// Leaves 64 bytes before the number and 60 after it, enough for a line of 64 bytes however
        /// the object is aligned.
        /// </summary>
        [FieldOffset(64)]
        public int Delivered;
    }
}
