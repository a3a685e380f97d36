/*
 * Checks that ads and purchases are credited once, even when the player restarts or is killed
 * midway. The store relay and the data folder are fields, so the players that one test starts in
 * turn meet the same orders and saved counts, while xUnit gives each test an instance with its
 * own. The window helpers wait for a region's hue before they click, and the outcome is read from
 * the saved data rather than from the screen.
 */
using Engine;
using TestSupport;

namespace Player.Tests;

public sealed class ShopWindowTests : IDisposable
{
    private static readonly Rect s_agreeButton = new(290, 780, 30, 40);
    private static readonly Rect s_watchButton = new(915, 1255, 20, 50);
    private static readonly Rect s_buyButton = new(430, 515, 20, 50);
    private static readonly Rect s_settingsRibbon = new(280, 1640, 30, 50);
    private static readonly Rect s_okButton = new(590, 810, 30, 50);

    private readonly StoreRelay _store = new(LobbySite.Folder);
    private readonly TempFolder _data = new();

    private string[] Arguments => ["--update-url", _store.Url, "--data-dir", _data.Path];

    public void Dispose()
    {
        _store.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void AWatchedAdPaysOnceAndOneClosedEarlyNothingBeforeAndAfterARestart()
    {
        using var window = new PlayerWindow(new PlayerLaunch { Arguments = Arguments });
        OpenShopAndConsent(window);
        WatchOneAdAndSkipOne(window, coinsAfter: 50);

        window.Click(994, 1838);
        WaitFor(window, s_settingsRibbon, IsGold);
        window.Click(540, 440);
        AnswerOk(window);
        window.WaitForLine("Lobby ready");

        window.ClickTab("ShopTab");
        WatchOneAdAndSkipOne(window, coinsAfter: 100);
    }

    [Fact]
    public void APlayerKilledBetweenPaymentAndConfirmationGetsThePurchaseOnce()
    {
        List<string> told = [];
        // The first loss strikes the receipt check and leaves 0 gems saved; the second strikes the
        // confirmation, when 500 are already saved. The third player meets no loss and must finish
        // the order without paying again, so the count stays at 500.
        _store.Lose("CheckReceiptRequest", afterServer: true);
        using (var window = new PlayerWindow(new PlayerLaunch { Arguments = Arguments }))
        {
            OpenShopAndConsent(window);
            WaitFor(window, s_buyButton, IsGreen);
            window.Click(540, 530);
            AnswerOk(window);
            KillAtTheLoss(window.Player, gems: 0);
        }

        _store.Lose("ConfirmRequest", afterServer: false);
        using (var second = new PlayerProcess(new() { Arguments = ["--headless", .. Arguments] }))
            KillAtTheLoss(second, gems: 500);

        using var third = new PlayerProcess(new() { Arguments = ["--headless", .. Arguments] });
        third.WaitForLine("Remove id=gems.pile");
        Assert.Equal(0, third.Quit());

        var order = Assert.Single(_store.Orders);
        Assert.Equal((true, 500), (order.IsConfirmed, StoreRelay.Saved("Gems", _data.Path)));
        // The receipt must appear neither in the output of the three players nor in any file they
        // left in the data folder.
        told.AddRange(third.Lines);
        told.AddRange(Directory.GetFiles(_data.Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
        Assert.DoesNotContain(told, text => text.Contains(order.Receipt, StringComparison.Ordinal));

        // Kills only once the relay has lost the request, so that the end falls between the two
        // steps. The lines are collected here because the player is disposed of soon after.
        void KillAtTheLoss(PlayerProcess player, int gems)
        {
            player.WaitUntil(() => _store.HasLost, () => "The request never came.");
            player.Kill();
            told.AddRange(player.Lines);
            Assert.Equal(gems, StoreRelay.Saved("Gems", _data.Path));
        }
    }

    private static void OpenShopAndConsent(PlayerWindow window)
    {
        window.WaitForLine("Lobby ready");
        window.ClickTab("ShopTab");
        WaitFor(window, s_agreeButton, IsGreen);
        window.Click(540, 800);
        WaitFor(window, s_watchButton, IsGold).Save("shop.png");
    }

    private static void AnswerOk(PlayerWindow window)
    {
        WaitFor(window, s_okButton, IsGold);
        window.Click(750, 830);
    }

    /// <summary>
    /// Every pixel must have the hue, so the areas are small patches. An area without pixels would
    /// pass at once.
    /// </summary>
    private static Screenshot WaitFor(PlayerWindow window, Rect area, Func<Color32, bool> hue) =>
        window.WaitFor(shot => shot.In(area).All(hue));

    private static bool IsGold(Color32 color) => color is { R: > 240, G: > 150, B: < 190 };

    /// <summary>
    /// The floor of 130 shuts out dark greens: (20, 100, 20) has the lead over red and blue but
    /// fails.
    /// </summary>
    private static bool IsGreen(Color32 color) => color.G > 130 && color.G > color.R + 40 && color.G > color.B + 10;

    private void WatchOneAdAndSkipOne(PlayerWindow window, int coinsAfter)
    {
        // The full ad comes first, so one expected count serves both rounds: the first raises the
        // coins to it, and the skipped ad must leave them there.
        foreach (bool toTheEnd in (bool[])[true, false])
        {
            WaitFor(window, s_watchButton, IsGold);
            window.Click(740, 1275);
            window.WaitForLine(" onOpen: HouseAds");
            if (toTheEnd)
                window.WaitForLine(" onReward: HouseAds");
            window.Click(990, 1750);
            window.WaitForLine(" onClose: HouseAds");
            WaitFor(window, s_watchButton, IsGold);
            Assert.Equal(coinsAfter, StoreRelay.Saved("Coins", _data.Path));
        }
    }
}
