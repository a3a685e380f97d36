/*
 * Drives a WebSocket client against a server end that the tests play themselves over a TCP
 * connection. Rig sets the client's address and handlers, answers the HTTP upgrade by hand and
 * hands back the server's WebSocket, through which a test sends or receives. Units and errors that
 * reach the client's handlers are written as text into one list, so a test can assert their order
 * as well as their number. The client is reached through static members, so a test builds its Rig
 * before it connects.
 */
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using TestSupport;
using Zorvo.Net;

namespace Net.Tests.Clients;

public sealed class WebSocketTests
{
    [Fact]
    public void EachMessageIsOneUnitHoweverItIsFragmented()
    {
        using var rig = new Rig();
        // Set before connecting, because the header travels in the upgrade request that is checked
        // at the end.
        Client.Instance.SetHeader("X-Region", "north");
        var server = rig.Connect();
        byte[] large = new Random(1).Bytes(5000);
        // The empty second message may reach this handler too, so ??= keeps the data of the first
        // one.
        byte[]? first = null;
        Client.Reg(0, unit => first ??= unit.Data);

        // Pieces of 1, 2999 and 2000 bytes, of which the third ends the message: one unit of 5000
        // bytes must be heard, not three.
        rig.Send(server, large.AsMemory(..1), isEnd: false);
        rig.Send(server, large.AsMemory(1..3000), isEnd: false);
        rig.Send(server, large.AsMemory(3000..));
        // An empty message is still a message and must be heard as a unit of 0 bytes.
        rig.Send(server, default);
        rig.App.RunUntil(() => rig.Heard.Count == 2);

        Assert.Equal(["5000 bytes", "0 bytes"], rig.Heard);
        Assert.Equal(large, first);
        Assert.Contains("X-Region: north", rig.Handshake);
    }

    [Fact]
    public void SendsGoOutWholeAndInOrderFromAReusedBuffer()
    {
        using var rig = new Rig();
        // Without a connection the send is refused. The refused byte must not turn up later
        // either, since the first message read below has to be 500,000 zeros.
        Assert.False(Client.SendBytes([1], 1));
        var server = rig.Connect();
        // The server reads nothing until 20 MB are handed over, and the one buffer is refilled on
        // each turn. A client that kept a reference to it would send later values in earlier
        // messages.
        byte[] buffer = new byte[500_000];
        for (byte i = 0; i < 40; i++)
        {
            Array.Fill(buffer, i);
            Client.SendBytes(buffer, buffer.Length);
        }

        Client.SendObject(Client.CreatZorvoSendData(3));
        Client.SendObject(new ZorvoWebSocketSendData(WebSocketMessageType.Text, "hi"u8.ToArray()));

        // Message i must consist of 500,000 bytes of value i, which proves length, order and
        // content in one count.
        for (byte i = 0; i < 40; i++)
            Assert.Equal(buffer.Length, Next(WebSocketMessageType.Binary).AsSpan().Count(i));
        // Two little-endian 32-bit numbers, 8 and then the 3 given as argument.
        Assert.Equal([8, 0, 0, 0, 3, 0, 0, 0], Next(WebSocketMessageType.Binary));
        Assert.Equal("hi"u8, Next(WebSocketMessageType.Text));

        byte[] Next(WebSocketMessageType type)
        {
            using var message = new MemoryStream();
            using var stream = WebSocketStream.CreateReadableMessageStream(server);
            // A receive into an empty buffer waits for the next message and tells its type without
            // taking any of its bytes, which the stream then reads to the message's end.
            var head = rig.App.Await(server.ReceiveAsync(Memory<byte>.Empty, default).AsTask());
            rig.App.Await(stream.CopyToAsync(message));
            Assert.Equal(type, head.MessageType);
            return message.ToArray();
        }
    }

    /// <summary>
    /// Releasing the hold before the first frame gives the unit and then the error. While the hold
    /// lasts the error still passes, so the order turns round. A disconnect by the client's own
    /// hand drops the held unit, and the error alone is heard.
    /// </summary>
    [Theory]
    [InlineData("nothing", "3 bytes, ReceiveError")]
    [InlineData("hold", "ReceiveError, 3 bytes")]
    [InlineData("disconnect", "ReceiveError")]
    public void UnitsFromBeforeTheCloseAreNotLost(string meanwhile, string order)
    {
        using var rig = new Rig();
        var server = rig.Connect();
        Client.Instance.StopUpdateRecMsg = true;
        rig.Send(server, new byte[3]);

        // No frame runs until the client has seen the close.
        _ = server.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, TestContext.Current.CancellationToken);
        // The close was sent after the three bytes on the same connection, so once it has been
        // noticed the unit has been received too.
        SpinWait.SpinUntil(() => Client.Instance.HasNotification);
        Client.Instance.StopUpdateRecMsg = meanwhile == "hold";
        if (meanwhile == "disconnect")
            Client.DisConnect();
        // These frames deliver what the hold lets through. The one after the release brings a unit
        // that is still held.
        rig.App.Frames(2);
        Client.Instance.StopUpdateRecMsg = false;
        rig.App.Frame();

        Assert.Equal(order, string.Join(", ", rig.Heard));
        Assert.False(Client.IsConnect());
    }

    [Fact]
    public void AnOldConnectionsLoopLeavesTheNewOneAlone()
    {
        using var rig = new Rig();
        var server = rig.Connect();
        for (int i = 0; i < 50; i++)
        {
            // Leaves a message unfinished, so that the old connection ends with nine bytes pending
            // just as the next one starts.
            rig.Send(server, new byte[9], isEnd: false);
            Client.DisConnect();
            server = rig.Connect();
        }

        rig.Send(server, new byte[1]);
        rig.App.RunUntil(() => rig.Heard.Count > 0);
        // Bytes left from an old connection would make the unit longer, and an old loop's error
        // would add an entry.
        Assert.Equal(["1 bytes"], rig.Heard);
    }

    [Fact]
    public void AConnectingClientRefusesAnotherConnectAndIsAbortedByItsDestruction()
    {
        using var rig = new Rig();
        var answers = new List<bool>();
        Client.Connect(answers.Add);
        // The connection is accepted but the upgrade is not answered, which keeps the client in
        // its connecting state.
        var peer = rig.App.Await(rig.Server.Accept());

        // A disconnect does not end the connecting state: the next connect is refused at once,
        // before any frame, and the pending one has still given no answer.
        Client.DisConnect();
        Client.Connect(answers.Add);
        Assert.Equal([false], answers);
        Assert.Contains("Client[Client]Closing or Connecting.", Assert.Single(rig.App.Log.TakeFailures()));

        Client.DisposeNet();
        // Reading to the end returns only when the client has closed its side.
        rig.App.Await(peer.ReadToEnd());
        rig.App.RunUntil(() => rig.App.Log.Contains("[Client]: ConnectAsync->"));
        // Aborted by our own hand, the connect has not failed: its line names the exception, without a stack.
        Assert.DoesNotContain(" at ", Assert.Single(rig.App.Log.Lines, line => line.Contains("ConnectAsync->")));

        // Three connects give two answers here: one from the refused connect, one from the address
        // that cannot be used.
        Client.Init("not an address", 0);
        Client.Connect(answers.Add);
        rig.App.RunUntil(() => answers.Count == 2);
        Assert.Equal([false, false], answers);
    }

    /// <summary>
    /// Over TLS a connection is still being set up while the server keeps silent after the client's first words, and the HTTP stack
    /// would finish setting it up, and keep it, after the connect that asked for it had been aborted.
    /// </summary>
    [Fact]
    public void AConnectAbortedWhileItsConnectionIsBeingSetUpClosesThatConnection()
    {
        using var rig = new Rig();
        Client.Init($"wss://{rig.Server.Host}:{rig.Server.Port}/chat", 0);
        Client.Connect(_ => { });
        var peer = rig.App.Await(rig.Server.Accept());
        // The first byte of a TLS handshake record shows that the client has begun the set-up.
        // Nothing is sent back, so it cannot finish.
        Assert.Equal(0x16, rig.App.Await(peer.Read(1))[0]);

        Client.DisposeNet();

        rig.App.Await(peer.ReadToEnd());
    }

    [Fact]
    public void AMessageOverTheLimitIsAReceiveError()
    {
        using var rig = new Rig();
        var server = rig.Connect();
        // A hundred pieces come to 104,857,600 bytes, and the single byte after them gives the
        // 104857601 in the log line. The message has no end yet, so the limit must act while it is
        // still growing.
        byte[] piece = new byte[BufferBase.maxLen / 100];
        for (int i = 0; i < 100; i++)
            rig.Send(server, piece, isEnd: false);
        rig.Send(server, new byte[1]);

        rig.App.RunUntil(() => rig.Heard.Count > 0);
        Assert.Equal(["ReceiveError"], rig.Heard);
        Assert.True(rig.App.Log.Contains("数据长度超出了限制 len = 104857601"));
    }

    private sealed class Client : WebSocketManager<Client>
    {
        /// <summary>
        /// Looks at the queue without taking anything from it, so a test can wait for a
        /// notification while no frame runs.
        /// </summary>
        public bool HasNotification => !mToMainThreadMsgList.IsEmpty;
    }

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Property initialisers run before this body, so the server already has its port and the
        /// app exists when the client is set up.
        /// </summary>
        public Rig()
        {
            Client.Init($"ws://{Server.Host}:{Server.Port}/chat", 0);
            Client.OnReciveMessage += unit => Heard.Add($"{unit.Len} bytes");
            Client.OnError += error => Heard.Add($"{error.mCmd}");
        }

        public TcpFaultServer Server { get; } = new();

        public TestApp App { get; } = new();

        public List<string> Heard { get; } = [];

        public List<string> Handshake { get; } = [];

        /// <summary>Connects the client and answers the server's end.</summary>
        public WebSocket Connect()
        {
            // SetResult throws when called again, so this callback accepts one answer per connect.
            var connected = new TaskCompletionSource<bool>();
            Client.Connect(connected.SetResult);
            var peer = App.Await(Server.Accept());
            // Collects the request line and the headers up to the blank line that ends them.
            while (Encoding.ASCII.GetString(App.Await(peer.ReadLine())).Trim() is not "" and var line)
                Handshake.Add(line);

            // Handshake grows with each connect of the same rig, so the key of the present one is
            // the last.
            string key = Handshake.Last(line => line.StartsWith("Sec-WebSocket-Key")).Split(' ')[1];
            // The WebSocket standard asks for the Base64 of the SHA-1 of key and fixed text. The
            // client would reject the upgrade without the matching value.
            string proof = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
            App.Await(peer.Write(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Accept: {proof}\r\n\r\n")));
            Assert.True(App.Await(connected.Task));
            return WebSocket.CreateFromStream(peer.Stream, new WebSocketCreationOptions { IsServer = true });
        }

        public void Send(WebSocket server, ReadOnlyMemory<byte> bytes, bool isEnd = true) =>
            App.Await(server.SendAsync(bytes, WebSocketMessageType.Binary, isEnd, default).AsTask());

        public void Dispose()
        {
            App.Dispose();
            Server.Dispose();
        }
    }
}
