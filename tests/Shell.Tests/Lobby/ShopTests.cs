/*
 * Tests that purchases and rewarded ads pay exactly once, whatever is lost, repeated or refused on
 * the way. A store relay stands between app and back end and can lose a chosen request before or
 * after the server handles it, while a temporary folder keeps the player's data across several
 * apps. Start opens an app on both, OpenShop and Buy play the customer, and AwaitDelivery waits
 * for all orders to settle and compares them with the saved gems. Ads run through a scripted
 * network or the lobby's own house ad.
 */
using System.Runtime.CompilerServices;
using Engine;
using Framework;
using Framework.Logic.Modules;
using Providers;
using TestSupport;

namespace Shell.Tests;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// Receipts that are not yet settled are stored as JSON under this preference key.
    /// </summary>
    private const string CacheKey = "PUCHASECACHE_Key";
    /// <summary>
    /// Orders placed under this name directly at the store count as the app's own.
    /// </summary>
    private const string Player = "test-device";

    private readonly StoreRelay _store = new();
    private readonly TempFolder _data = new();

    /// <summary>The moments between which a purchase changes something, at the server or on disk.</summary>
    private static IEnumerable<(string Request, bool AfterServer)> Cuts =>
        from request in (string[])["PayRequest", "CheckReceiptRequest", "ConfirmRequest"]
        from afterServer in (bool[])[false, true]
        select (request, afterServer);

    /// <summary>
    /// Read from the data folder and not from the running app, so only gems that were really saved
    /// count.
    /// </summary>
    private int SavedGems => StoreRelay.Saved("Gems", _data.Path);

    private string PreferenceFile => _data.PathOf("preferences.json");

    public void Dispose()
    {
        _store.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void APurchaseCutOffAtAnyStepArrivesOnceAtTheNextStart()
    {
        foreach (var (request, afterServer) in Cuts)
        {
            byte[] atTheCut;
            using (var app = Start())
            {
                OpenShop(app);
                // Settles the purchase that the previous round cut off, before the next one
                // begins.
                AwaitDelivery(app);
                _store.Lose(request, afterServer);
                Buy(app, "Handful");
                app.RunUntil(() => _store.HasLost);
                // Keeps the file as it stands at the moment of the cut, as if the process had died
                // there.
                atTheCut = File.ReadAllBytes(PreferenceFile);
            }

            // Takes back what the orderly quit has saved.
            File.WriteAllBytes(PreferenceFile, atTheCut);
        }

        // With the server restarted as well, the last delivery cannot rest on what either side
        // held in memory.
        _store.RestartBackend();
        using var last = Start();
        AwaitDelivery(last);
        // There are six cuts but five orders: a purchase request lost before it reaches the server
        // creates none. That makes 5 times 80, or 400 gems.
        Assert.Equal(5 * 80, SavedGems);
        Assert.DoesNotContain("Credited", File.ReadAllText(PreferenceFile));
    }

    [Fact]
    public void ALostMessageIsMadeUpForWithoutARestartAndNoReceiptLeaks()
    {
        using var app = Start();
        OpenShop(app);
        foreach (var (request, afterServer) in Cuts.Reverse())
        {
            _store.Lose(request, afterServer);
            Buy(app, "Pile");
            app.RunUntil(() => _store.HasLost);
            // Moves the clock past the time limit of the lost request, so that the app gives up on
            // it.
            app.Clock.Advance(TimeSpan.FromSeconds(11));
            app.RunUntil(() => !GameApp.View.IsOpened(ViewName.NetLoadingViewModule));
            app.Frame();
            bool toldToWait = app.FindAll("Toast").Count > 0 && app.TextOf("Toast").StartsWith("The purchase is not finished");
            // By the time of the confirmation the gems are already paid, so there is nothing to
            // wait for; at the two earlier steps the player must be told.
            Assert.Equal(request != "ConfirmRequest", toldToWait);

            // One long frame makes the next attempt due without a restart.
            app.Frame(16);
            AwaitDelivery(app);
        }

        // As before, five of the six purchases become orders, at 500 gems each.
        Assert.Equal("2,500", app.TextOf("Gems/Amount"));
        // Gathers the log, the analytics and the crash report, so that one search covers them all
        // for each receipt.
        string told = string.Join('\n', [.. app.Log.Lines, .. app.AnalyticsRecords(), app.CrashReport()]);
        Assert.All(_store.Orders, order => Assert.DoesNotContain(order.Receipt, told));
    }

    [Fact]
    public void APurchaseIsNotConfirmedWhileTheDiskRefusesItsGems()
    {
        using var app = Start();
        OpenShop(app);
        File.Delete(PreferenceFile);
        // A directory in the file's place makes saving fail until it is removed.
        Directory.CreateDirectory(PreferenceFile);

        Buy(app, "Chest");
        app.RunUntil(() => app.FindAll("Toast").Count > 0);
        app.RunUntil(() => !GameApp.View.IsOpened(ViewName.NetLoadingViewModule));
        // The order exists at the server but stays open, so the purchase can still be delivered
        // once saving works.
        Assert.False(Assert.Single(_store.Orders).IsConfirmed);
        Assert.All(app.Log.TakeFailures(), line => Assert.StartsWith("The preferences could not be saved", line));

        Directory.Delete(PreferenceFile);
        app.Frame(16);
        AwaitDelivery(app);
    }

    [Fact]
    public void AForgedOrForeignReceiptGivesNothingAndBlocksNothing()
    {
        // Both orders are placed at the store before any app runs, which fixes their positions:
        // the foreign one is 0, the own one 1.
        _store.Call("PayRequest", "someone else", "gems.chest");
        _store.Call("PayRequest", Player, "gems.handful");
        var (foreign, own) = (_store.Orders[0].Receipt, _store.Orders[1].Receipt);
        // An order cannot be confirmed before its receipt has been checked and granted.
        Assert.Equal(400, _store.Call("ConfirmRequest", Player, own).Status);
        Assert.Equal(400, _store.Call("PayRequest", Player, "no.such.product").Status);

        // The cache gets a null, a forged receipt, a foreign one and the own one twice. All five
        // entries have to leave it, and only the own one pays, once.
        var cached = ((string[])["forged", foreign, own, own]).Select(receipt => $$"""{"m_receipt":"{{receipt}}"}""");
        using var app = Start($$"""{"m_datas":[null,{{string.Join(',', cached)}}]}""");
        // AwaitDelivery would not do here: it waits for every order to be confirmed, and the
        // foreign one never is.
        app.RunUntil(() => GameApp.Purchase.Caches!.m_data!.m_datas!.Count == 0);

        Assert.Equal(80, SavedGems);
        Assert.Equal([false, true], _store.Orders.Select(order => order.GrantId is not null));
    }

    [Fact]
    public void NothingIsSoldWhileTheCacheIsUnreadable()
    {
        // Well-formed JSON, but with a string where an entry should be an object.
        const string Damaged = """{"m_datas":["secret"]}""";
        using var app = Start(Damaged);
        OpenShop(app);

        bool? bought = null;
        GameApp.Purchase.Manager!.Buy(1, 0, "", isSuccess => bought = isSuccess, null);

        Assert.Equal((false, "Purchases are not available right now."), (bought, app.TextOf("Notice/Message")));
        Assert.Empty(app.FindAll("Buy"));
        // The cache is kept as it is, since overwriting it would lose whatever receipts it may
        // hold.
        Assert.Equal(Damaged, Preferences.Current.GetString(CacheKey));
        Assert.StartsWith("Nothing can be sold.", Assert.Single(app.Log.TakeFailures()));
        Assert.DoesNotContain("secret", app.CrashReport().ToString());
    }

    [Fact]
    public void AnAdPaysOnceHoweverItsRewardArrivesAndEndsUnderAPause()
    {
        using var app = Start();
        var network = ScriptedAdNetwork.Install();
        OpenShop(app);
        network.ReportReady();
        // The game is paused from here on, so the ads have to run and pay while its time stands
        // still.
        app.TapWhenReady("OpenSettings");
        app.TapWhenReady("Pause");
        app.TapWhenReady("Close");

        var ad = Show(0);
        ad.Close();
        app.Advance(1);
        Assert.Equal((0, "No coins: the ad did not run to its end."), (Coins(), app.TextOf("Toast")));
        // The reward arrives only after the ad has closed and the refusal was shown, and must
        // still be paid.
        ad.Reward();
        app.Advance(0.2);
        Assert.Equal((50, "You got 50 coins!"), (Coins(), app.TextOf("Toast")));

        ad = Show(1);
        ad.Reward();
        // The repeated reward must not count: 50 and 50 make 100, not 150.
        ad.Reward();
        app.Advance(0.2);
        Assert.Equal(100, Coins());

        int Coins() => StoreRelay.Saved("Coins", _data.Path);

        ScriptedAd Show(int number)
        {
            // Ads are numbered by request, so Show(1) waits until a new ad has been asked for
            // after the first.
            app.RunUntil(() => network.Requests.Count > number, TestApp.FrameSeconds);
            Assert.Equal("Loading…", app.TextOf("Watch/Text"));
            var next = network.Requests[number];
            next.Fill();
            app.TapWhenReady("Watch");
            Assert.True(next.WasShown);
            next.Open();
            return next;
        }
    }

    [Fact]
    public void AfterAnAdAndAPurchaseTheShopRestsWithoutAllocatingAndARestartFreesTheModule()
    {
        using var app = Start();
        OpenShop(app);
        AwaitAd();
        app.TapWhenReady("Watch");
        app.RunUntil(() => StoreRelay.Saved("Coins", _data.Path) == 50, frameSeconds: 0.1);
        app.TapWhenReady("HouseAd/Close");
        // The next ad has to be loaded before the measurement, as its loading would allocate.
        AwaitAd();
        Buy(app, "Handful");
        app.RunUntil(() => SavedGems == 80);
        AwaitDelivery(app);

        // Each tap's click loads its sound on a worker, which a busy machine may hold up past any number of frames.
        app.RunUntil(() => GameApp.Sound.EffectsInUse == 0, TestApp.FrameSeconds);
        app.Advance(5, frameSeconds: 0.02);
        long before = GC.GetAllocatedBytesForCurrentThread();
        app.Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Leaves a purchase unconfirmed, so that the restart has to carry it over and the new
        // module has to finish it.
        _store.Lose("ConfirmRequest", afterServer: false);
        Buy(app, "Pile");
        app.RunUntil(() => _store.HasLost);
        var module = WatchModule();
        GameLauncher.Builder.OnRestart();
        app.Frame(0.4);
        app.AwaitLobby();
        AwaitDelivery(app);
        Assert.True(Garbage.IsCollected(module));

        void AwaitAd() => app.RunUntil(() => app.TextOf("Watch/Text") == "Watch ad", TestApp.FrameSeconds);
    }

    /// <summary>
    /// Follows the type of the purchase manager, which can be collected only when its module is
    /// unloaded; not inlined, so that the caller keeps no strong reference.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchModule() => new(GameApp.Purchase.Manager!.GetType());

    private static void OpenShop(TestApp app)
    {
        // Consent is asked for only while no answer is stored, so this is read before the tab
        // opens; waiting for "Agree" in a later run on the same folder would be in vain.
        bool hasAnswered = LocalAdConsent.StoredAnswer is not null;
        app.TapWhenReady("ShopTab");
        if (!hasAnswered)
            app.TapWhenReady("Agree");
        // A shop that cannot sell shows a notice in place of its products, and either one ends the
        // wait.
        app.RunUntil(() => app.FindAll("Buy").Count + app.FindAll("Products/Notice").Count > 0);
    }

    private static void Buy(TestApp app, string product)
    {
        // The first tap only opens a question, and the purchase starts when it is accepted.
        app.TapWhenReady($"{product}/Buy");
        app.TapWhenReady("Ok");
    }

    private TestApp Start(string? cache = null)
    {
        var app = new TestApp(options => options with { DataDirectory = _data.Path });
        // Goes in after the app has set up its preferences and before the lobby starts and reads
        // them.
        if (cache is not null)
            Preferences.Current.SetString(CacheKey, cache);
        app.StartLobby(_store.Url);
        return app;
    }

    /// <summary>Waits until nothing is pending at either end, and demands that the wallet on disk holds just what was paid for.</summary>
    private void AwaitDelivery(TestApp app)
    {
        app.RunUntil(() => GameApp.Purchase.Caches!.m_data!.m_datas!.Count == 0 && _store.Orders.All(order => order.IsConfirmed));
        // Demands equality, so a grant paid twice fails just as a missing one does.
        Assert.Equal(_store.Orders.Sum(order => order.Gems), SavedGems);
    }
}
