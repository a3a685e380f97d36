/*
 * Runs a small TCP client, built on SocketNetBase, against a local server, and checks two queues
 * between threads. Received bytes go through ReceiveAsyncCallback to PushRecData, which cuts them
 * into frames and queues them. MainThreadUpdate then hands the frames to the registered handlers
 * during a frame of the app, so the tests must run frames before anything is heard.
 */
using System.Net.Sockets;
using TestSupport;
using Zorvo.Net;

namespace Net.Tests.Clients;

public sealed class NetBaseTests
{
    [Fact]
    public void ATcpClientOnTheBaseExchangesFramesAndCallsItsHandlersNewestFirst()
    {
        using var server = new TcpFaultServer();
        using var app = new TestApp();
        var heard = new List<string>();
        Client.Init(server.Host, server.Port);
        Client.Format = null;
        Client.Reg(7, Oldest);
        // The same handler registered twice for a command is called once, as the single "oldest"
        // below shows.
        Client.Reg(7, Oldest);
        Client.Reg(7, _ => heard.Add("newest"));
        Client.Reg(8, Oldest);
        Client.Reg(8, _ => throw new InvalidOperationException("handler"));
        Client.OnReciveMessage += unit => heard.Add($"{unit}");
        Client.Connect(null);
        var peer = app.Await(server.Accept());

        Assert.True(Client.SendObject(Client.CreatZorvoSendData(5)));
        Assert.Equal([8, 0, 0, 0, 5, 0, 0, 0], app.Await(peer.Read(8)));
        // Two frames arrive in one write: command 8 without a body, then command 7 with length 0A,
        // which is 8 bytes of header and 2 of body.
        app.Await(peer.Write(Convert.FromHexString("0800000008000000" + "0A000000070000000102")));
        app.RunUntil(() => heard.Count == 4);

        // For command 8 the newest handler throws, so the older one is not reached, yet
        // OnReciveMessage still hears the frame and the next one is handled as usual.
        Assert.Equal(["length = 0,bytes = {}", "newest", "oldest", "length = 2,bytes = {1,2}"], heard);
        Assert.Contains("handler", Assert.Single(app.Log.TakeFailures()));
        Assert.Equal("Client-Server:127.0.0.1", Client.Instance.Entity.Name);

        Client.DisposeNet();
        // The peer reads to the end without a byte, so disposing closed the connection and sent
        // nothing more.
        Assert.Empty(app.Await(peer.ReadToEnd()));
        Assert.Equal(("Client-Object", false), (Client.Instance.Entity.Name, Client.IsConnect()));

        void Oldest(ZorvoReceiveData unit) => heard.Add("oldest");
    }

    [Fact]
    public void NotificationsComeOneAFrame()
    {
        using var app = new TestApp();
        var answers = new List<bool>();
        // Both answers are queued before the first frame, so a queue emptied in one go would fail
        // here.
        Client.Instance.Answer(true, answers.Add);
        Client.Instance.Answer(false, answers.Add);

        app.Frame();
        Assert.Equal([true], answers);
        app.Frame();
        Assert.Equal([true, false], answers);
    }

    [Fact]
    public void TheSwitchQueueShowsTheConsumerOnlyWhatCameBeforeTheSwitch()
    {
        var queue = new CacheSwitchQueue<int>();
        queue.Enqueue(1);
        queue.Enqueue(2);
        // The consumer sees nothing until Switch, although two items are waiting on the producer's
        // side.
        Assert.True(queue.Empty());
        queue.Switch();
        queue.Enqueue(3);

        Assert.Equal(1, queue.Dequeue());
        // DequeueAll also takes what came after the switch, and puts it before the rest of the
        // consumer's side.
        Assert.Equal([3, 2], queue.DequeueAll());
        Assert.Equal((0, 0), (queue.PopCount, queue.PushCount));
    }

    private sealed class Client : SocketNetBase<Client>
    {
        public void Answer(bool result, Action<bool>? onDone) => AddMainThreadMsgReCall(new ConnectMessage { result = result, OnDone = onDone });

        protected override void ConnectToServer(Action<bool>? pOnDone)
        {
            mSocket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            RestSocketInfo();
            mSocket.Connect(GetServerIpAddress()[0], mPort);
            (mStartThread, mState) = (true, TcpState.Connected);
            // The answer goes through the queue, so the caller's callback runs in a frame and not
            // inside Connect.
            Answer(true, pOnDone);
            receiveAsyncEvent!.SetBuffer(mRecbuffer);
            Receive();
        }

        protected override bool Send(ZorvoSendData data)
        {
            var operation = GetSocketAsyncEvent();
            operation.SetBuffer(data.Data, 0, data.SendLen);
            // SendAsync returns false when it finished at once, and then raises no event, so the
            // callback has to be called here.
            if (!mSocket!.SendAsync(operation))
                SendAsyncCallback(this, operation);
            return true;
        }

        protected override void ReceiveAsyncCallback(object? sender, SocketAsyncEventArgs operation)
        {
            // Zero bytes mean that the peer has closed its side, so there is nothing to process.
            if (operation.BytesTransferred > 0)
                Processingdata(operation.BytesTransferred, mRecbuffer);
        }

        protected override void PushRecData(byte[] buffer, int size)
        {
            mBufferData.Push(buffer, size);
            // An incomplete frame stays in mBufferData until later bytes complete it.
            while (mBufferData.IsFullData())
                mResultDataList.Enqueue(mBufferData.GetReceiveData());
        }

        protected override void MainThreadUpdate() => UpdateRecMsg();

        private void Receive()
        {
            // As with sending, false means that the bytes are already there and no event will
            // follow.
            if (!mSocket!.ReceiveAsync(receiveAsyncEvent!))
                ReceiveAsyncCallback(this, receiveAsyncEvent!);
        }
    }
}
