/*
 * Checks how bytes from a peer become delivered messages, and how sent messages reach the peer. A
 * frame is a two-byte first field holding the message id, a two-byte body length, both low byte
 * first, and then the body. In the receiving tests a SocketRig connects, the test writes raw bytes
 * as the peer, and RunUntil pumps the app until rig.Received holds what the handlers got. Decoding
 * runs on the receive task while handlers run in the pump, so tests about order hold one side
 * still. The buffer and the connection are also tested directly, without a rig.
 */
using System.Runtime.CompilerServices;
using Framework.SocketNet;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using TestSupport;
using static Net.Tests.Sockets.SocketRig;

namespace Net.Tests.Sockets;

public sealed class SocketTrafficTests
{
    [Fact]
    public void AnyCutOfAStreamGivesTheSameFramesInABoundedBuffer()
    {
        // 65,528 puts the end of a following empty frame exactly at the buffer's end.
        int[] lengths = [0, 0, 1, 2, 300, 20_000, 65_528, 65_535];
        for (int seed = 0; seed < 50; seed++)
        {
            // The seed fixes the sizes, contents and cuts, so a failing round can be repeated.
            var random = new Random(seed);
            // The two fixed sizes take 65,532 and 4 bytes, so all the seeds send the pair that
            // ends at 65,536, whatever the ten drawn sizes are.
            int[] sizes = [65_528, 0, .. random.GetItems(lengths, 10)];
            // Ids start at 1 because a first field of zero holds up the stream, which has a test
            // of its own.
            byte[][] frames = Array.ConvertAll(sizes, size => Frame((byte)random.Next(1, 256), random.Bytes(size)));
            var buffer = new SocketNet.NetRecvBuffer();
            var handedOn = new List<byte[]>();

            for (var rest = frames.Joined().AsSpan(); !rest.IsEmpty;)
            {
                // A read can't exceed the room behind the bytes still held. Split therefore has to
                // leave room after each call: with none, count would be 0 and the loop would not
                // advance.
                int count = Math.Min(random.ReadSize(rest.Length), buffer.Length - buffer.DataLength);
                rest[..count].CopyTo(buffer.Bytes.AsSpan(buffer.DataLength));
                rest = rest[count..];
                // The callback gets the shared buffer and an offset, so the frame is copied out by
                // the range before later reads overwrite it. Its end is start, plus 4 for the
                // header, plus the length read at start + 2.
                buffer.Split(count, (bytes, start) => handedOn.Add(bytes[start..(start + 4 + BitConverter.ToUInt16(bytes, start + 2))]));
            }

            Assert.Equal(frames.Select(Convert.ToBase64String), handedOn.Select(Convert.ToBase64String));
            // Only a body of 65,535 bytes makes the buffer grow, to 4 + 65,535 = 65,539. Smaller
            // ones fit in the 65,536 it has otherwise.
            Assert.Equal(sizes.Contains(65_535) ? 65_539 : 65_536, buffer.Length);
        }
    }

    [Fact]
    public void AFrameThatCannotBeDecodedIsTheOnlyOneLost()
    {
        using var rig = new SocketRig();
        byte[] large = Frame(1, new byte[65_535]);

        // Four frames go out in one write: a small one, an empty one whose id is Poison, the
        // largest possible one, and an empty one. The two after the poison show that its length
        // still counted and the reader kept its place.
        rig.App.Await(rig.Connect().Write((byte[])[1, 0, 1, 0, 0x61, ScriptedModule.Poison, 0, 0, 0, .. large, 1, 0, 0, 0]));
        rig.App.RunUntil(() => rig.Received.Count == 3);

        Assert.Equal([[1, 0, 1, 0, 0x61], large, [1, 0, 0, 0]], rig.Received);
        Assert.Single(rig.App.Log.Lines, line => line.StartsWith("[Socket]RecvDataAsync() Exception: System.IO.InvalidDataException"));
    }

    [Fact]
    public void AStreamOfManyReadsIsDeliveredOnceAndInOrderPastAThrowingHandler()
    {
        using var rig = new SocketRig();
        rig.Socket.AddMessageHandler(3, _ => throw new InvalidOperationException("handler"));
        // The frames come to 29,999 * 8 + 4 = 239,996 bytes, over three times a 65,536-byte
        // buffer, so they can't arrive in a single read. Each body is its index, which makes a
        // lost, repeated or misplaced frame visible.
        byte[][] frames = [.. Enumerable.Range(0, 30_000).Select(i => i == 15_000 ? Frame(3) : Frame(1, BitConverter.GetBytes(i)))];

        rig.App.Await(rig.Connect().Write(frames.Joined()));
        rig.App.RunUntil(() => rig.Received.Count == frames.Length - 1);

        Assert.Equal(frames.Where(frame => frame[0] == 1).Select(Convert.ToBase64String), rig.Received.Select(Convert.ToBase64String));
        Assert.Equal(["InvalidOperationException: handler"], rig.App.Log.TakeFailures());
    }

    [Fact]
    public void WhatAnotherThreadQueuesWhileAReadIsHandedOnComesAtOnce()
    {
        using var rig = new SocketRig();
        var letGo = new TaskCompletionSource();
        var held = new TaskCompletionSource();
        rig.Socket.SetSocketMessageHandler(handler: new Decoder(rig.Module, (bytes, start) =>
        {
            rig.Module.HandleByteMessage(bytes, start);
            // TrySetResult is true just once, so only the first frame blocks the receive task, and
            // it does so after its message was queued but before the read ends.
            if (held.TrySetResult())
                letGo.Task.Wait();
        }));
        try
        {
            rig.App.Await(rig.Connect().Write(Frame(1, 1)));
            rig.App.Await(held.Task);

            // The read's own message waits for the end of the read; this one belongs to no read.
            rig.App.Await(Task.Run(() => rig.Socket.SetMessageToQueue(Message(Frame(1, 2))), TestContext.Current.CancellationToken));
            rig.App.RunUntil(() => rig.Received.Count == 1);
        }
        finally
        {
            // Released here too when an assertion above fails, since the receive task would
            // otherwise stay blocked while the rig is disposed.
            letGo.TrySetResult();
        }

        rig.App.RunUntil(() => rig.Received.Count == 2);

        Assert.Equal([Frame(1, 2), Frame(1, 1)], rig.Received);
    }

    [Fact]
    public void WhatTheDecoderQueuesFromDeepInItsStackKeepsItsPlaceInTheRead()
    {
        using var rig = new SocketRig();
        rig.Socket.SetSocketMessageHandler(handler: new Decoder(rig.Module, (bytes, start) =>
        {
            // The first body byte picks the middle frame of the three. Its message must still
            // count as part of the read, or it would overtake frame 1.
            if (bytes[start + 4] == 2)
                DecodeDeep(rig.Module, bytes, start);
            else
                rig.Module.HandleByteMessage(bytes, start);
        }));

        rig.App.Await(rig.Connect().Write((byte[])[.. Frame(1, 1), .. Frame(1, 2), .. Frame(1, 3)]));
        rig.App.RunUntil(() => rig.Received.Count == 3);

        Assert.Equal([Frame(1, 1), Frame(1, 2), Frame(1, 3)], rig.Received);
    }

    [Fact]
    public void AFirstFieldOfZeroBlocksTheStreamUntilItsBytesAreFourSecondsOld()
    {
        using var rig = new SocketRig();
        var peer = rig.Connect();
        // Frame(0) is four zero bytes. Frame 1 before it is delivered, while frame 2 behind it is
        // stuck and later dropped with it.
        rig.App.Await(peer.Write((byte[])[.. Frame(1, 1), .. Frame(0), .. Frame(1, 2)]));
        rig.App.RunUntil(() => rig.Received.Count == 1);

        rig.App.Frame(4.1);
        // The old bytes are given up when new ones arrive after the 4.1 seconds, so frame 3 is
        // read from a clean start and becomes the second delivery.
        rig.App.Await(peer.Write(Frame(1, 3)));
        rig.App.RunUntil(() => rig.Received.Count == 2);
        Assert.Equal(Frame(1, 3), rig.Received[1]);
        Assert.Equal(["[Socket]因为接收数据超时，放弃部分脏数据！！！"], rig.App.Log.TakeFailures());

        // Bytes that keep coming never grow old, so they end the connection when the buffer is full.
        rig.App.Await(peer.Write(new byte[65_537]));
        // The 65,537 zeros are one byte more than the buffer's 65,536, and no frame in them can be
        // taken out to make room.
        rig.App.RunUntil(() => !rig.Socket.Connected);
        Assert.Equal(["[Socket]Connection closed !!!!"], rig.App.Log.TakeFailures());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(100)]
    public void AFrameWhoseRestComesAfterFourSecondsIsHandedOnWhole(int firstPart)
    {
        using var rig = new SocketRig();
        var peer = rig.Connect();

        // From anywhere inside a body of ones, 261 of them read as a whole frame: a reader that lost its place would show it.
        byte[] late = Frame(1, [.. Enumerable.Repeat((byte)1, firstPart - 4 + (2 * 261))]);
        rig.App.Await(peer.Write(late.AsMemory(..firstPart)));
        // The log line proves that the first part has been read before the clock moves. Otherwise
        // both parts could arrive together and nothing would have aged.
        rig.AwaitLine($"size={late.Length - 4} current = {firstPart}");

        rig.App.Frame(4.1);
        rig.App.Await(peer.Write((byte[])[.. late[firstPart..], .. Frame(1, 2)]));
        // Waiting for the last frame, not for a count, lets any false frames before it show up in
        // the comparison.
        rig.App.RunUntil(() => rig.Received is [.., [1, 0, 1, 0, 2]]);

        var failures = rig.App.Log.TakeFailures();
        Assert.Equal([late, Frame(1, 2)], rig.Received);
        Assert.Empty(failures);
    }

    [Fact]
    public void WritesFromTwoThreadsStayWholeAndInOrderBehindASlowPeer()
    {
        const int Count = 200;
        const int Size = 60_000;
        using var rig = new SocketRig();
        var peer = rig.Connect();

        var other = Task.Run(() => SendAll(2), TestContext.Current.CancellationToken);
        SendAll(1);
        rig.App.Await(other);

        // The peer reads nothing until both senders are done, so Send has to accept 400 * 60,004 =
        // 24,001,600 bytes without waiting for it.
        byte[][] frames = [.. rig.App.Await(peer.Read(2 * Count * (Size + 4))).Chunk(Size + 4)];
        // Each body repeats one value, so a foreign byte means that two writes were mixed. The
        // order is checked per id only, as the two threads may interleave freely.
        Assert.All(frames, frame => Assert.False(frame.AsSpan(4).ContainsAnyExcept(frame[4])));
        Assert.All(frames.GroupBy(frame => frame[0]), sent => Assert.Equal(Enumerable.Range(0, Count), sent.Select(frame => (int)frame[4])));

        void SendAll(byte id)
        {
            for (int i = 0; i < Count; i++)
                rig.Socket.Send(Message(Frame(id, [.. Enumerable.Repeat((byte)i, Size)])));
        }
    }

    [Fact]
    public void DeliveryFollowsTheRegistrationsAndAThrowingHandlerPutsTheRestOff()
    {
        using var rig = new SocketRig();
        int calls = 0;
        // Leave is registered twice and each call removes one registration, so the two messages
        // with id 2 give two calls in all, not four.
        rig.Socket.AddMessageHandler(2, Leave);
        rig.Socket.AddMessageHandler(2, Leave);
        rig.Socket.AddMessageHandler(3, _ => throw new InvalidOperationException("handler"));
        foreach (var message in (IMessage?[])[null, Message(2), Message(2), Message(0), Message(9), Message(3), Message(1)])
            rig.Socket.SetMessageToQueue(message);

        rig.App.Frame();
        // The throw for id 3 ends this frame's delivery, so message 1 behind it is received in the
        // next frame.
        Assert.Equal((2, 0), (calls, rig.Received.Count));
        Assert.True(rig.App.Log.Contains("Recv Message id = 9 ,msgtype = "));
        Assert.Equal(
            [$"[Socket]HandleMessage msgid must >=0 but it is 0 ( {typeof(BytesValue)} )", "InvalidOperationException: handler"],
            rig.App.Log.TakeFailures());
        rig.App.Frame();
        Assert.Single(rig.Received);

        void Leave(IMessage message)
        {
            calls++;
            rig.Socket.RemoveMessageHandler(2, Leave);

            // Pumping again from a handler neither repeats this message nor delivers the next ones ahead of their turn.
            rig.Socket.MainThreadHandleMessage();
        }
    }

    [Fact]
    public async Task AFrameLeftBehindByOurOwnCloseIsNoFailure()
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint then reports.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            var connection = new SocketConnection();
            var accepting = listener.AcceptSocketAsync();
            await connection.Open((System.Net.IPEndPoint)listener.LocalEndpoint, CancellationToken.None);
            using var peer = await accepting;
            var failures = new List<Exception>();

            connection.Write([1, 2, 3], failures.Add);
            var seen = new byte[3];
            Assert.Equal(3, peer.Receive(seen));
            connection.Close();
            connection.Write([4, 5, 6], failures.Add);
            connection.Write([7, 8, 9], failures.Add);

            // Receiving 0 bytes means the stream has ended, so neither write after Close reached
            // the peer, and neither may call failures.Add.
            Assert.Equal(0, peer.Receive(seen));
            Assert.Empty(failures);
        }
        finally
        {
            listener.Stop();
        }
    }

    /// <summary>Decodes the frame with the module's handler a quarter of a megabyte further down the stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DecodeDeep(ScriptedModule module, byte[] bytes, int start)
    {
        // The allocation belongs to this method's own stack frame, which NoInlining keeps
        // separate, and is still held while the module decodes.
        Span<byte> depth = stackalloc byte[256 * 1024];
        depth.Fill(bytes[start]);
        module.HandleByteMessage(bytes, start);
    }

    /// <summary>Leaves each frame to a decoding of the test's, on the receive task, and otherwise does what the module does.</summary>
    private sealed class Decoder(ScriptedModule module, Action<byte[], int> decode) : ISocketMessageHandler
    {
        /// <summary>
        /// Returns true whenever decode returns, so a decode has to pass the frame to the module
        /// itself or its message is lost.
        /// </summary>
        public bool HandleByteMessage(byte[] bytes, int startindex)
        {
            decode(bytes, startindex);
            return true;
        }

        public byte[]? ConvertMessageToByteArray(IMessage message) => module.ConvertMessageToByteArray(message);

        public int GetMsgID(IMessage message) => module.GetMsgID(message);
    }
}
