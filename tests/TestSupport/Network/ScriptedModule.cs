/*
 * Plays the game module for a SocketNet under test, logging lifecycle, login and heartbeat calls
 * by name in Calls. Incoming frames go through HandleByteMessage, which wraps each in a BytesValue
 * and queues it on the socket; ConvertMessageToByteArray unwraps one again for sending.
 */
using System.Collections.Concurrent;
using Framework.SocketNet;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;

namespace TestSupport;

/// <summary>A game module's two socket objects. A message is a whole frame, and its id the frame's first byte.</summary>
public sealed class ScriptedModule(SocketNet socket) : ISocketGameProxy, ISocketMessageHandler
{
    /// <summary>A frame that starts with this byte makes the decoding throw.</summary>
    public const byte Poison = 0xEE;

    public ConcurrentQueue<string> Calls { get; } = [];

    public Func<Task> Login { get; set; } = () => Task.CompletedTask;

    public Action Heart { get; set; } = () => { };

    public int CountOf(string call) => Calls.Count(made => made == call);

    public void OnInit() => Calls.Enqueue("init");

    public void OnUnInit() => Calls.Enqueue("uninit");

    public Task SendLogin()
    {
        // Logged before the delegate runs, so a login that fails or never ends still counts.
        Calls.Enqueue("login");
        return Login();
    }

    public void SetSocketGroup(int kind, string groupName) => throw new NotSupportedException();

    public void SendHeart()
    {
        Calls.Enqueue("heart");
        Heart();
    }

    public int GetSocketMsgID(IMessage message) => ((BytesValue)message).Value[0];

    public bool HandleByteMessage(byte[] bytes, int startindex)
    {
        if (bytes[startindex] == Poison)
            throw new InvalidDataException("poison");

        // The two bytes at offset 2 hold the payload length, without the four-byte header: 05 00
        // makes a frame of 9 bytes on a little-endian machine. CopyFrom detaches the message from
        // the receive buffer.
        int length = 4 + BitConverter.ToUInt16(bytes, startindex + 2);
        socket.SetMessageToQueue(new BytesValue { Value = ByteString.CopyFrom(bytes, startindex, length) });
        return true;
    }

    public byte[]? ConvertMessageToByteArray(IMessage message) => (message as BytesValue)?.Value.ToByteArray();

    public int GetMsgID(IMessage message) => throw new NotSupportedException();
}
