/*
 * Tests how a placement picks among its ad slots, which receivers hear of it, and what carries
 * over from before the library starts. Most tests use the scripted rig: start, fill chosen slots,
 * show, raise the ad's events, settle, then compare the text each receiver noted. Two go below
 * that, one giving a CombinedDriver counting slots and one using an interstitial driver directly.
 * Taking a receiver's events clears them, so each comparison covers only what came since the last
 * one.
 */
using Engine;
using TestSupport;
using Zorvo.Ads;

namespace Shell.Tests;

public class PlacementTests
{
    /// <summary>
    /// Without weights the first loaded slot in the list wins. With weights an unloaded slot is
    /// left out of the draw, and one without a weight is not shown even if it alone is loaded, as
    /// in "H3,N". In the last row the malformed, unknown and non-positive entries drop out, so N
    /// counts as a plain list.
    /// </summary>
    [Theory]
    [InlineData("H,N", "HN", "H")]
    [InlineData("N,H", "HN", "N")]
    [InlineData("H,N", "N", "N")]
    [InlineData(null, "N", "N")]
    [InlineData("H3,N1", "N", "N")]
    [InlineData("H3,N", "N", "")]
    [InlineData("X,,H0,Hx,H-1,N", "N", "N")]
    public void ThePlacementShowsTheSlotThatItsListPicks(string? list, string filled, string shown)
    {
        using var rig = new AdsRig();
        rig.Start(new AdsSetup("HN", list));
        rig.Fill(filled);

        Assert.Equal(filled, AdsRequestHelper.GetLoadedRewardAdsSlotsStatic());
        Assert.Equal(shown != "", AdsManager.rewarded_ads_isLoaded(0));
        Assert.Equal(shown != "", AdsRequestHelper.getRewardedAdapter(0)!.Show());
        Assert.Equal(shown, Shown(rig));
    }

    [Fact]
    public void WeightsSetTheChancesAndASlotWithoutOneLosesEvenADrawOfZero()
    {
        using var app = new TestApp();
        Dictionary<char, BaseDriver> slots = "MHN".ToDictionary(code => code, BaseDriver (_) => new CountingSlot());
        var placement = new CombinedDriver(slots, "M,H3,N1");
        int Shows(char code) => ((CountingSlot)slots[code]).Shows;

        // Searches for a seed whose first draw is exactly 0, the one value at which a careless
        // comparison would pick M, listed first with no weight.
        RandomSource.Seed(Enumerable.Range(0, int.MaxValue).First(seed => new RandomSequence(seed).Range(0f, 1f) == 0));
        Assert.False(placement.Show(), "The slot's own answer is the placement's.");
        Assert.Equal(1, Shows('H'));

        for (int i = 1; i < 1000; i++)
            placement.Show();
        Assert.Equal(0, Shows('M'));
        // Weights of 3 to 1 give about 750 of 1000 shows, and the seed makes the result
        // repeatable.
        Assert.InRange(Shows('H'), 700, 800);
        Assert.Equal(1000, Shows('H') + Shows('N'));
    }

    [Fact]
    public void ASharedSlotLoadsForBothPlacementsAndShowsForOneAtOneEventAFrame()
    {
        using var rig = new AdsRig();
        var receivers = rig.Start(new AdsSetup("HN", "N", "H,N"), placements: 2);
        var bystander = new AdsRig.Receiver();
        AdsManager.rewarded_addcallback(bystander, 1);
        // Drops the events of the start, so that the lists below begin with the load.
        Array.ForEach(receivers, receiver => receiver.Take());
        var ad = rig.Fill("N");

        AdsRequestHelper.rewarded_high_eCPM_show(receivers[1], 1);
        ad.Open();
        ad.Click();
        ad.Reward();
        ad.Close();
        rig.Settle();

        // The events were raised without a frame between them, yet each has to arrive in a frame
        // of its own. This must come before Take, which clears the frames.
        Assert.Distinct(receivers[1].Frames);
        Assert.Equal("load, open, click, reward, close, request", receivers[1].Take());
        Assert.Equal("load, request", receivers[0].Take());
        Assert.Equal("load, request", bystander.Take());
    }

    /// <summary>
    /// A show without a receiver reports to all that were added. Naming one keeps the show's events
    /// from the others, so only the request for the next ad, which is no part of the show, still
    /// arrives.
    /// </summary>
    [Theory]
    [InlineData(false, "playFail: Broken, request, close")]
    [InlineData(true, "request")]
    public void AShowReachesEveryReceiverUnlessItNamesOneThatWasNeverAdded(bool stranger, string expected)
    {
        using var rig = new AdsRig();
        var receiver = rig.Start(new AdsSetup("N", "N"))[0];
        var ad = rig.Fill();
        receiver.Take();
        var placement = AdsRequestHelper.getRewardedAdapter(0)!;

        placement.Show(stranger ? new AdsRig.Receiver() : null, "shop");
        Assert.True(placement.isBusy());
        ad.FailToShow("Broken");
        rig.App.Advance(1);

        Assert.False(placement.isBusy());
        Assert.Equal("shop", AdsRequestHelper.getAdSource());
        Assert.Equal(expected, receiver.Take());
    }

    [Fact]
    public void WhatAPlaceholderWasGivenReachesTheRealPlacementWhoseNewSlotsThenPay()
    {
        using var rig = new AdsRig();
        var (early, removed) = (new AdsRig.Receiver(), new AdsRig.Receiver());
        var placeholder = AdsRequestHelper.getRewardedAdapter(0)!;
        placeholder.AddCallback(early);
        placeholder.AddCallback(removed);
        // This list has to outrank the "N" of the later setup. Both slots are filled, but the show
        // must use H, whose ad Fill returns because it was filled last.
        placeholder.UpdateConfig("H");
        AdsRequestHelper.rewarded_removecallback(removed, 0);
        Assert.False(placeholder.Show());

        rig.Start(new AdsSetup("HN", "N"));
        var ad = rig.Fill("NH");
        Assert.True(placeholder.Show(early));
        ad.Reward();
        rig.Settle();

        // A single request and load show that the placement listens to H alone.
        Assert.Equal("request, load, reward", early.Take());
        Assert.Empty(removed.Events);
    }

    [Fact]
    public void OnlyTheFirstStartIsAnsweredUntilReadyAndAMissingPlacementIsLogged()
    {
        using var rig = new AdsRig();
        var setup = new AdsSetup("N", "N") { IsTest = true };
        var answered = new List<int>();
        AdsManager.setGDPRConsentGranted();
        AdsManager.initAds(setup, () => answered.Add(1));
        AdsManager.initAds(setup, () => answered.Add(2));
        rig.Network.ReportReady();
        rig.Settle();
        AdsManager.initAds(setup, () => answered.Add(3));
        // The second call came while the first was still waiting and is dropped. The third finds
        // the library ready and is answered at once, without a frame.
        Assert.Equal([1, 3], answered);
        Assert.Equal(["tester"], rig.Network.Options!.TestDeviceIds);

        Assert.All([-1, 5, 1], id => Assert.False(AdsManager.rewarded_ads_isLoaded(id)));
        // Of the three ids only 1 is logged. Asking for -1 or 5 gives false in silence.
        Assert.Contains("no Rewarded placement 1", Assert.Single(rig.App.Log.TakeFailures()));
        Assert.Empty(rig.Network.Requests);

        // Asking whether an ad is loaded is what sends the first request, as none had gone out
        // before.
        AdsManager.rewarded_ads_isLoaded(0);
        Assert.Equal("debug-N", rig.Newest.Request.AdUnitId);
        Assert.Empty(rig.Newest.Request.Extras);
        AdsManager.setGDPRConsentGranted();
        // A request already sent keeps its extras, so it has to fail and be retried before the
        // later consent call can show.
        rig.Newest.FailToLoad();
        rig.Pass(6);
        Assert.Equal("1", rig.Newest.Request.Extras["npa"]);
    }

    [Fact]
    public void AnInterstitialIsDestroyedForTheNextAndSetsNoCrashKeys()
    {
        using var rig = new AdsRig();
        var receiver = new AdsRig.Receiver();
        var driver = new AdmobInterstitialDriver("unit-I");
        driver.Init(receiver);
        driver.doRequest();
        var ad = rig.Fill();

        // A new request gives up the ad already loaded, and until it is filled there is nothing to
        // show.
        driver.doRequest();
        Assert.False(ad.CanShow);
        Assert.False(driver.Show());
        Assert.Equal("ScriptedAdapter", driver.getNetworkName());

        ad = rig.Fill();
        Assert.True(driver.Show());
        ad.Open();
        ad.Reward();
        ad.FailToShow("Broken");
        rig.Settle();
        // The reward raised above is missing because an interstitial passes none on. Its failed
        // show gives the close before the playFail, the reverse of a rewarded ad.
        Assert.Equal("request, load, request, load, open, close, playFail: Broken", receiver.Take());
        Assert.True(rig.App.Log.Contains("AdmobInterstitialDriver[unit-I].InterstitialAd.OnAdFailedToShow(unit-I, Broken)"));
        var report = rig.App.CrashReport();
        Assert.Empty(report["keys"]!);
        Assert.Equal(["Broken"], report["log"]!.Values<string>());
    }

    /// <summary>
    /// An ad unit ends in its slot's code, so "unit-H" gives H. The result follows the order of the
    /// requests.
    /// </summary>
    private static string Shown(AdsRig rig) =>
        string.Concat(rig.Network.Requests.Where(ad => ad.WasShown).Select(ad => ad.Request.AdUnitId[^1]));

    /// <summary>Is always loaded and refuses every show.</summary>
    private sealed class CountingSlot : BaseDriver
    {
        public int Shows { get; private set; }

        public override void Init(AdsCallback callback) => setCallback(callback);

        public override bool isLoaded() => true;

        public override bool isBusy() => false;

        public override bool isPlaying() => false;

        /// <summary>
        /// Counts the call and answers false, since a count above zero is never below it.
        /// </summary>
        public override bool Show() => ++Shows < 0;

        /// <summary>
        /// Throws so that a placement requesting an ad from a loaded slot fails the test.
        /// </summary>
        public override void doRequest() => throw new NotSupportedException();

        public override string getName() => nameof(CountingSlot);
    }
}
