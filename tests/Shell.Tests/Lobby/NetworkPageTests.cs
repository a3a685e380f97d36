/*
 * Tests the network page against a real back end: the socket session with its pushes and endings,
 * a download that is stopped and resumed, and the page's memory use. Open leaves the app on the
 * page only once the socket is connected and each of the three gauges shows a time. The tests then
 * tap the page's buttons and wait for the texts that follow, since the answers come from another
 * process.
 */
using System.Runtime.CompilerServices;
using Engine;
using Framework;
using TestSupport;

namespace Shell.Tests;

public class NetworkPageTests
{
    [Fact]
    public void TheSessionLogsInTakesPushesAndSurvivesTheServersTwoEndings()
    {
        using var backend = new BackendProcess();
        using var app = new TestApp();
        Open(app, backend);
        Assert.Equal("Welcome to the island!", app.TextOf("Feed/First/Title"));

        app.TapWhenReady("AskForPush");
        AwaitText(app, "Feed/First/Title", "A friend has sent you a gift.");

        app.TapWhenReady("Trials/Reconnect");
        // The gift had replaced the welcome, so seeing the welcome again shows that a new login
        // took place.
        AwaitText(app, "Feed/First/Title", "Welcome to the island!");
        AwaitRoundTrips(app);

        app.TapWhenReady("LogInElsewhere");
        AwaitText(app, "Connection/Words/Status", "Logged in elsewhere");
        app.TapWhenReady("Connection/Connect");
        AwaitRoundTrips(app);
        app.RunUntil(() => GameApp.SocketNet.LastRecvHeartTime != default);
        // The session's token must not end up in the log.
        Assert.False(app.Log.Contains(GameApp.SocketNet.UserToken!));

        backend.Stop();
        AwaitText(app, "Connection/Words/Status", "Not connected");
        // Losing the server is to be reported by this one failure and no other.
        Assert.Equal(["[Socket]Connection closed !!!!"], app.Log.TakeFailures());
    }

    [Fact]
    public void TheDownloadStopsAndResumes()
    {
        using var backend = new BackendProcess();
        using var app = new TestApp();
        Open(app, backend);
        var bar = app.Find("Downloads/Bar").Get<Slider>()!;

        app.TapWhenReady("Action/Start");
        // Waits for some progress, so that the stop falls within the download and there is
        // something to resume.
        app.RunUntil(() => bar.Value > 0);
        app.TapWhenReady("Action/Stop");
        Assert.StartsWith("Stopped.", app.TextOf("Downloads/Status"));
        app.TapWhenReady("Action/Retry");

        AwaitText(app, "Downloads/Status", "Every file is in and checked.");
        Assert.Equal(("12.0 / 12.0 MB", 1), (app.TextOf("Downloads/Amount"), bar.Value));
        Assert.Equal(3, Directory.GetFiles($"{AppInfo.DataDirectory}/downloads").Length);
    }

    [Fact]
    public void TheConnectedPageAllocatesNothingAtRestAndARestartInMidDownloadFreesTheModule()
    {
        using var backend = new BackendProcess();
        using var app = new TestApp();
        Open(app, backend);
        app.Advance(2);

        // The least of several stretches, since a late answer to another feature may fall into one.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ =>
        {
            // The counter covers only the current thread, so what background threads allocate does
            // not show here.
            long before = GC.GetAllocatedBytesForCurrentThread();
            app.Frames(60);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));

        app.TapWhenReady("Action/Start");
        // The stop button shows that the download is under way when the restart comes.
        app.WaitFor("Action/Stop");
        var module = WatchModule();
        GameLauncher.Builder.OnRestart();
        app.AwaitLobby(TestApp.FrameSeconds);
        // A receiving thread that still runs would keep the module's code in use, so the log line
        // that reports its end is awaited before the collection is checked.
        app.RunUntil(() => app.Log.Contains("后台接收数据线程已停止"));
        Assert.True(Garbage.IsCollected(module));

        app.TapWhenReady("NetworkTab");
        AwaitRoundTrips(app);
    }

    /// <summary>
    /// Follows the type of the socket's proxy; kept out of line so that the caller's frame holds no
    /// strong reference to it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchModule() => new(GameApp.SocketNet.GameProxy!.GetType());

    private static void Open(TestApp app, BackendProcess backend)
    {
        app.StartLobby(backend.Url);
        app.TapWhenReady("NetworkTab");
        AwaitRoundTrips(app);
    }

    private static void AwaitRoundTrips(TestApp app)
    {
        // Only the socket's short wait before it connects needs time to pass.
        app.RunUntil(() => GameApp.SocketNet.Connected, frameSeconds: 0.0005);
        // A gauge ends in "ms" once it has a measurement, so each of the three routes has had an
        // answer by then.
        app.RunUntil(() => ((string[])["Tcp", "Http", "WebSocket"]).All(gauge => app.TextOf($"{gauge}/Value").EndsWith(" ms")));
    }

    private static void AwaitText(TestApp app, string path, string text) => app.RunUntil(() => app.TextOf(path) == text);
}
