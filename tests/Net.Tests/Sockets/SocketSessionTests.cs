/*
 * Takes the SocketNet client through its sessions: connecting, logging in, heartbeats, losing the
 * connection and reconnecting. Apart from the first two tests, each works through a SocketRig,
 * which joins the client to a TcpFaultServer and a ScriptedModule whose Login and Heart can be
 * replaced. The client works both on the main thread, which moves only when the test runs frames,
 * and in a receive loop in the background. Tests therefore wait for a log line, a count or a task
 * before they go on, and never rely on timing alone.
 */
using Framework;
using Framework.SocketNet;
using TestSupport;
using static Net.Tests.Sockets.SocketRig;

namespace Net.Tests.Sockets;

public sealed class SocketSessionTests
{
    [Fact]
    public void TheShellMakesAClientAtStartUpAndDropsItAtShutdown()
    {
        // Not a using declaration, because the disposal is what the test looks at: it must clear
        // GameApp.SocketNet and tell the proxy "uninit".
        var app = new TestApp();
        app.StartShell();
        var module = new ScriptedModule(GameApp.SocketNet);
        GameApp.SocketNet.SetSocketMessageHandler(proxy: module);
        // Asking for a child object by a name already taken gives back the existing one.
        Assert.Same(GameApp.SocketNet.MessageQueue!.Entity, GameApp.SocketNet.CreateSubGameObject("MessageQueue"));

        app.Dispose();
        Assert.Null(GameApp.SocketNet);
        Assert.Equal(["init", "uninit"], module.Calls);
    }

    [Fact]
    public void WithoutItsConfigurationTheClientOnlyLogs()
    {
        // An empty content folder leaves the client without its configuration file. Init then
        // returns false, and an attempt to connect anyway must still finish, with log lines as its
        // only result.
        using var empty = new TempFolder();
        using var app = new TestApp(options => options with { ContentDirectory = empty.Path });
        var socket = new Framework.SocketNet.SocketNet();

        Assert.False(socket.Init());
        app.Await(socket.StartConnect(0));

        var failures = app.Log.TakeFailures();
        Assert.Equal("[Socket][Socket]未找到Socket初始化配置文件：参考目录：Assets/Resources/socket_config.asset", failures[0]);
        Assert.Equal("[Socket]未能初始化 SocketNet ,未找到配置文件！", failures[1]);
        Assert.StartsWith("[Socket]Create socket connect fail of \r\n ", failures[2]);
    }

    /// <summary>
    /// A new token for the same user logs in again over the open connection, so the first peer
    /// reads both tokens in a row. Another user gets a new connection. That is the third login but
    /// only the second connection, hence AwaitLogin(3).
    /// </summary>
    [Fact]
    public void ATokenReconnectsOnlyForAnotherUserAndIsNeverLogged()
    {
        using var rig = new SocketRig();
        rig.Module.Login = () =>
        {
            rig.Socket.Send(Message(System.Text.Encoding.ASCII.GetBytes(rig.Socket.UserToken!)));
            return Task.CompletedTask;
        };
        rig.Socket.SetTokenAfterLogin(7, "secret1");
        var first = rig.AwaitLogin(1);
        rig.Socket.OnSetLoginSuccess();

        rig.Socket.SetTokenAfterLogin(7, "secret1");
        Assert.True(rig.App.Log.Contains("Set socket token is same, no need reconnect!"));
        rig.Socket.SetTokenAfterLogin(7, "secret2");
        // 14 bytes are two tokens of 7. Had the repeated "secret1" caused a login, it would stand
        // here in place of "secret2".
        Assert.Equal("secret1secret2"u8, rig.App.Await(first.Read(14)));

        rig.Socket.SetTokenAfterLogin(8, "secret3");
        Assert.Equal("secret3"u8, rig.App.Await(rig.AwaitLogin(3).Read(7)));
        Assert.Empty(rig.App.Await(first.ReadToEnd()));
        // All the tokens begin with "secret", so one search covers the three of them.
        Assert.False(rig.App.Log.Contains("secret") || rig.App.Log.Contains("c2VjcmV0"));
    }

    [Fact]
    public void ADeadServerCostsTenSecondsWhileFramesGoOn()
    {
        using var rig = new SocketRig();
        // The server leaves the connection unanswered, so only the client's own time limit can end
        // the attempt.
        rig.Server.Admission = Admission.Ignore;
        var attempt = rig.Socket.StartConnect(0);

        rig.App.Advance(9.9, frameSeconds: 0.1);
        // While an attempt is running, a second one returns a completed task at once and only
        // logs.
        Assert.True(rig.Socket.StartConnect(0).IsCompleted);
        Assert.True(rig.App.Log.Contains("StartConnect but WaitConnect is running ..."));
        Assert.False(attempt.IsCompleted);

        // Brings the total from 9.9 to 10.1 seconds, just past the limit.
        rig.App.Advance(0.2);
        rig.App.Await(attempt);
        Assert.False(rig.Socket.Connected);
    }

    [Theory]
    [InlineData("delay")]
    [InlineData("connect")]
    [InlineData("login")]
    public void AStopEndsAnAttemptAtAnyStepAndTheNextOneStarts(string step)
    {
        using var rig = new SocketRig();
        rig.Server.Admission = step == "connect" ? Admission.Ignore : Admission.Accept;
        // This login never completes, so an attempt that gets this far stays there until it is
        // stopped.
        rig.Module.Login = () => new TaskCompletionSource().Task;
        var attempt = rig.Socket.StartConnect(step == "delay" ? 100 : 0);
        rig.App.Frames(3);
        // Only the login case has something to wait for; for the other two the condition is true
        // at once.
        rig.App.RunUntil(() => step != "login" || rig.Module.CountOf("login") == 1);

        rig.Socket.StopSocket();
        rig.App.Advance(0.1);
        rig.App.Await(attempt);
        Assert.False(rig.Socket.Connected);

        // Both have to be put back, or the next attempt would get stuck in the same place. It also
        // shows that the stopped attempt no longer counts as running, as StartConnect would
        // otherwise return without connecting.
        rig.Server.Admission = Admission.Accept;
        rig.Module.Login = () => Task.CompletedTask;
        rig.Connect();
        Assert.True(rig.Socket.Connected);
    }

    [Fact]
    public void ARefusalAndAFailedLoginAreLoggedNotThrown()
    {
        using var rig = new SocketRig();
        rig.Server.Admission = Admission.Refuse;
        rig.App.Await(rig.Socket.StartConnect(0));
        Assert.StartsWith("[Socket]Create socket connect fail of \r\n ", Assert.Single(rig.App.Log.TakeFailures()));

        rig.Server.Admission = Admission.Accept;
        rig.Module.Login = () => throw new InvalidOperationException();
        // Connect awaits the attempt, so an exception that escaped from the login would fail the
        // test here.
        rig.Connect();
        Assert.StartsWith("[Socket]Create socket login to server fail of \r\n ", Assert.Single(rig.App.Log.TakeFailures()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePeersCloseIsNoticedAndTheFocusReconnectsWithoutItsBytes(bool reset)
    {
        using var rig = new SocketRig();
        var peer = rig.Connect();
        rig.Socket.OnSetLoginSuccess();
        // The frame has 4 header bytes and 3 of body, and the last one is held back. The client
        // therefore has 6 bytes in hand, as the awaited line says.
        rig.App.Await(peer.Write(Frame(1, 5, 5, 5).AsMemory(..^1)));
        rig.AwaitLine("接收的数据包不完整，继续接收。 size=3 current = 6");

        (reset ? (Action)peer.Reset : peer.Close)();
        rig.App.RunUntil(() => !rig.Socket.Connected);
        // A minute of frames brings no reconnect: the send that follows still finds no connection
        // and logs so.
        rig.App.Advance(60, frameSeconds: 1);
        rig.Socket.Send(Message(1));
        Assert.Equal(["[Socket]Connection closed !!!!", "[Socket]网络为连接，无法发送数据！"], rig.App.Log.TakeFailures());

        rig.App.World.SetFocus(false);
        rig.App.World.SetFocus(true);
        rig.App.Await(rig.AwaitLogin(2).Write(Frame(1, 9)));
        rig.App.RunUntil(() => rig.Received.Count > 0);
        // Had the 6 leftover bytes been kept, the first byte of the new frame would have completed
        // the old one, and Received would begin with a wrong frame.
        Assert.Equal([Frame(1, 9)], rig.Received);
        // A reconnect takes back the earlier login success until OnSetLoginSuccess is called
        // again.
        Assert.False(rig.Socket.LoginSuccess);
    }

    [Fact]
    public void TheServerCanAskForAReconnectOrEndTheSession()
    {
        using var rig = new SocketRig();
        rig.Connect();
        rig.Socket.OnSetLoginSuccess();

        rig.Socket.OnLoginReconnect();
        var peer = rig.AwaitLogin(2);
        Assert.Equal((true, false), (rig.Socket.Connected, rig.Socket.LoginSuccess));

        rig.Socket.OnLoginRepeat();
        rig.App.Await(peer.ReadToEnd());
        // Ending the session closes the connection but leaves LoginSuccess set, the reverse of the
        // state after the reconnect.
        Assert.Equal((false, true), (rig.Socket.Connected, rig.Socket.LoginSuccess));
    }

    [Fact]
    public void WhatAGivenUpConnectionStillDecodesNeverComesAfterTheNextConnectionsFrames()
    {
        using var rig = new SocketRig();
        // The names are easy to mistake: completing decoding lets the held receive pass go on,
        // while goOn is completed by the decoder once the first frame is decoded and the pass is
        // held.
        var decoding = new TaskCompletionSource();
        var goOn = new TaskCompletionSource();
        rig.Socket.SetSocketMessageHandler(handler: new HeldDecoder(rig.Module, decoding.Task, goOn));
        var old = rig.Connect();
        rig.App.Await(old.Write(Frame(1, 7)));
        rig.App.Await(goOn.Task);

        // The old connection's receive pass has decoded its frame and not yet handed it over when the server asks again.
        rig.Socket.OnLoginReconnect();
        rig.App.Await(rig.AwaitLogin(2).Write(Frame(1, 9)));
        rig.App.RunUntil(() => rig.Received.Count > 0);
        // Let go only after the new connection's frame has arrived, so a late hand-over of the old
        // frame would come behind it and show up as a second entry.
        decoding.SetResult();
        rig.AwaitLine("后台接收数据线程已停止！");
        // Received is filled on the main thread, so one more frame gives a late message its chance
        // to appear.
        rig.App.Frame();

        Assert.Equal([Frame(1, 9)], rig.Received);
    }

    /// <summary>
    /// The client asks the proxy for a heartbeat or a login for one connection, and the proxy's send of it comes when that
    /// connection has already been given up: a stop, the shutdown of a restart or a reconnect came between.
    /// </summary>
    [Theory]
    [InlineData("heartbeat", "stop")]
    [InlineData("heartbeat", "shutdown")]
    [InlineData("heartbeat", "reconnect")]
    [InlineData("login", "stop")]
    [InlineData("login", "reconnect")]
    public void WhatTheProxySendsForAConnectionLeavesWithIt(string call, string overtaking)
    {
        using var rig = new SocketRig();
        var asked = new TaskCompletionSource();
        var letGo = new TaskCompletionSource();
        var sent = new TaskCompletionSource();
        void SendLate()
        {
            rig.Socket.Send(Message(Frame(1, 7)));
            sent.SetResult();
        }

        if (call == "heartbeat")
        {
            rig.Module.Heart = () =>
            {
                // Replaced on the first call, so only one heartbeat is held and later ones pass.
                rig.Module.Heart = () => { };
                asked.SetResult();
                // Blocks the calling thread, because Heart is a plain action with nothing to
                // await. The login below awaits the same task instead.
                letGo.Task.Wait();
                SendLate();
            };
        }
        else
        {
            rig.Module.Login = async () =>
            {
                rig.Module.Login = () => Task.CompletedTask;
                asked.SetResult();
                await letGo.Task;
                SendLate();
            };
        }

        // rig.Connect would not do here: it awaits the attempt, which in the login case cannot
        // finish before letGo is completed.
        var attempt = rig.Socket.StartConnect(0);
        var old = rig.App.Await(rig.Server.Accept());
        rig.Socket.OnSetLoginSuccess();
        rig.App.Await(asked.Task);

        Peer? next = null;
        switch (overtaking)
        {
            case "stop":
                rig.Socket.StopSocket();
                break;
            case "shutdown":
                rig.Socket.DeInit();
                break;
            default:
                rig.Socket.OnLoginReconnect();
                next = rig.AwaitLogin(2);
                break;
        }

        // By now the old connection has been given up, so the send that follows is late in every
        // case.
        letGo.SetResult();
        rig.App.Await(sent.Task);
        rig.App.Await(attempt);
        // The late frame is dropped in silence, without the failure line that a send with no
        // connection normally logs.
        Assert.Empty(rig.App.Log.TakeFailures());
        Assert.Empty(rig.App.Await(old.ReadToEnd()));

        // The new connection gets what is sent for it, and nothing before.
        if (next is not null)
        {
            rig.Socket.Send(Message(Frame(1, 9)));
            // Frame(1, 9) has 5 bytes. Had the late Frame(1, 7) gone to the new connection, it
            // would be read here first.
            Assert.Equal(Frame(1, 9), rig.App.Await(next.Read(5)));
        }
    }

    [Fact]
    public void HeartbeatsBeginWithTheLoginAndComeOverFiveSecondsApart()
    {
        using var rig = new SocketRig();
        var peer = rig.Connect();
        // Without a login, a whole minute brings no heartbeat.
        Assert.Equal(0, HeartsAfter(60));

        rig.Module.Heart = () =>
        {
            rig.Module.Heart = () => { };
            // The exception ends the receive loop, which is then opened again. The heartbeat that
            // threw and one from the reopened loop make the 2 expected below.
            throw new InvalidOperationException();
        };
        rig.Socket.OnSetLoginSuccess();
        rig.AwaitLine("后台接收数据线程异常停止，重新开启开启！");
        Assert.Equal(2, HeartsAfter(0));
        // Exactly 5 seconds are not enough; 0.1 more brings the third heartbeat.
        Assert.Equal(2, HeartsAfter(5));
        Assert.Equal(3, HeartsAfter(0.1));

        // Between two frames that were read apart the loop has made a whole pass.
        int HeartsAfter(double seconds)
        {
            rig.App.Frame(seconds);
            // Two frames are sent, the second only after the first has been received. With 4
            // received so far, the loop waits for 5 and then for 6.
            for (int frames = rig.Received.Count + 1, last = frames + 1; frames <= last; frames++)
            {
                rig.App.Await(peer.Write(Frame(1)));
                rig.App.RunUntil(() => rig.Received.Count == frames);
            }

            return rig.Module.CountOf("heart");
        }
    }

    [Fact]
    public void AThousandReconnectsLeaveNoLoopOrConnectionBehind()
    {
        using var rig = new SocketRig();
        for (int i = 0; i < 1000; i++)
        {
            var peer = rig.Connect();
            rig.Socket.StopSocket();
            // Reading to the end shows that the client closed this connection before the next one
            // is opened.
            rig.App.Await(peer.ReadToEnd());
        }

        // One stop line per connection shows that every background loop has ended.
        rig.AwaitLine("后台接收数据线程已停止", times: 1000);
    }

    /// <summary>Decodes as the module does, and then holds the receive pass after the first frame until it is let go.</summary>
    private sealed class HeldDecoder(ScriptedModule module, Task letGo, TaskCompletionSource held) : ISocketMessageHandler
    {
        public bool HandleByteMessage(byte[] bytes, int startindex)
        {
            bool decoded = module.HandleByteMessage(bytes, startindex);
            // Only the first call succeeds in setting the result, so later frames, including those
            // of the next connection, are not held.
            if (held.TrySetResult())
                letGo.Wait();
            return decoded;
        }

        public byte[]? ConvertMessageToByteArray(Google.Protobuf.IMessage message) => module.ConvertMessageToByteArray(message);

        public int GetMsgID(Google.Protobuf.IMessage message) => module.GetMsgID(message);
    }
}
