/*
 * Tests the lobby's mail from both sides: against a real back end for reading, claiming, deleting
 * and restarting, and against a scripted server for a claim whose answer is lost. The scripted
 * test changes the reply to the mail list between steps and follows the wallet's coins. Answers
 * arrive in their own time, so AwaitText and AwaitLists run frames until a text or a number of
 * logged responses is reached.
 */
using System.Runtime.CompilerServices;
using Framework;
using Framework.Logic.Modules;
using TestSupport;

namespace Shell.Tests;

public class LobbyMailTests
{
    private const string ListPath = "/api/v1/mails/list";

    [Fact]
    public void MailIsReadClaimedAndDeletedAndAllOfItOutlivesARestart()
    {
        using var backend = new BackendProcess();
        using var app = new TestApp();
        app.StartLobby(backend.Url);
        AwaitText(app, "MailTab/Icon/Badge/Dot", "6");

        app.TapWhenReady("MailTab");
        app.TapWhenReady("welcome");
        app.TapWhenReady("Claim");
        AwaitText(app, "TopBar/Coins/Amount", "500");
        Assert.Equal("20", app.TextOf("TopBar/Gems/Amount"));
        app.TapWhenReady("Delete");
        app.RunUntil(() => app.FindAll("welcome").Count == 0);

        app.TapWhenReady("tips");
        app.TapWhenReady("Close");
        app.TapWhenReady("ShowNews");
        app.TapWhenReady("season");
        Assert.StartsWith("The sun rises", app.TextOf("season/Message"));
        // One mail is deleted and two are opened, which takes the badge from 6 to 3.
        AwaitText(app, "MailTab/Icon/Badge/Dot", "3");

        app.TapWhenReady("ShowRemote");
        app.SwitchLanguage(LanguageType.Japanese);
        AwaitText(app, "Notice/Words/Detail", "イベント：今週はコイン2倍！");
        Assert.Equal((3, 2), (app.Find("Values").Transform.ChildCount, app.Find("Experiments").Transform.ChildCount));

        // Taken before the restart, since afterwards the current state belongs to the new module.
        var module = WatchModule();
        GameApp.View.CloseAllView();
        GameLauncher.Builder.OnRestart();
        app.Frame(0.5);
        app.AwaitLobby();
        AwaitText(app, "MailTab/Icon/Badge/Dot", "3");
        Assert.Equal("500", app.TextOf("TopBar/Coins/Amount"));
        app.RunUntil(() => Garbage.IsCollected(module));
    }

    [Fact]
    public void AClaimWhoseAnswerIsLostIsPaidOnceByALaterList()
    {
        using var server = new FaultServer();
        using var app = new TestApp();
        // The list of services points the mail at this same server, so its replies can be scripted
        // below.
        server.On("/services.json", Reply.Json($$"""{"mail":"{{server.Url}}"}"""));
        server.On(ListPath, Mails(claimed: false));
        server.Always(Reply.Json("""{"data":{}}"""));
        app.StartLobby(server.Url);
        app.TapWhenReady("MailTab");
        AwaitLists(2);
        app.TapWhenReady("gift");

        // With both the claim and the list cut off, the app cannot learn whether the claim went
        // through, and must not pay yet.
        server.On(ListPath, Reply.Reset);
        server.On("/api/v1/mails/reward/receive", Reply.Reset);
        app.TapWhenReady("Claim");
        Assert.Equal("That did not work. Please try again.", app.TextOf("Toast"));
        app.TapWhenReady("Close");
        Assert.Equal(("The server cannot be reached.", "0"), (app.TextOf("Offline/Message"), app.TextOf("TopBar/Coins/Amount")));

        // The server now reports the gift as claimed, which settles the open claim and pays its 7
        // coins.
        server.On(ListPath, Mails(claimed: true));
        app.TapWhenReady("Offline/Retry");
        AwaitText(app, "TopBar/Coins/Amount", "7");
        // The same list comes once more, and must not turn 7 into 14.
        app.TapWhenReady("Refresh");
        AwaitLists(5);
        Assert.Equal("7", app.TextOf("TopBar/Coins/Amount"));

        // The second mail was claimed elsewhere, and is not this wallet's to be paid.
        static Reply Mails(bool claimed) => Reply.Json($$$"""
            {"data":{"mails":[
            {"mailId":"gift","readed":true,"claimed":{{{(claimed ? "true" : "false")}}},"rewards":[{"id":"Coins","count":7}]},
            {"mailId":"old","claimed":true,"rewards":[{"id":"Coins","count":100}]}]}}
            """);

        void AwaitLists(int fetches)
        {
            // Each fetch counts as four logged responses, so 2 waits for 8 and 5 for 20; claims
            // are left out. The number must be met exactly, so a surplus request would leave the
            // wait unfulfilled.
            app.RunUntil(() => app.Log.Lines.Count(line => line.Contains("[HTTPResponse]") && !line.Contains("/reward/")) == 4 * fetches);
            app.Frames(3);
        }
    }

    private static void AwaitText(TestApp app, string path, string text) => app.RunUntil(() => app.TextOf(path) == text);

    /// <summary>
    /// A type lives as long as its assembly is loaded, so its collection shows that the module was
    /// unloaded. Kept out of line, the strong reference ends with this method and does not linger
    /// in the caller's frame, where it could prevent the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchModule() => new(GameApp.State.GetCurrentState()!.GetType());
}
