/*
 * Checks the game's side of a rewarded ad: which actions run, in which order and when, as the
 * network's events arrive early, late or not at all. A test starts the facade on an AdsRig, fills
 * a request, shows the ad and lets Play act out a script of events on it. Actions write to local
 * lists or counters, which are then compared. The facade must have heard that the network is ready
 * before TryShow succeeds.
 */
using System.Globalization;
using Engine;
using Framework;
using TestSupport;

namespace Shell.Tests;

public class RewardOrderTests
{
    /// <summary>
    /// Looked up at each use, so the class holds no instance from one test to the next.
    /// </summary>
    private static GameAdsManager Ads => GameAdsManager.Instance;

    /// <summary>A number in the script lets that many seconds pass; the game's actions are noted with their time in tenths.</summary>
    [Theory]
    [InlineData("open click reward close", "show@0 click@0 reward@0 close@0", true)]
    [InlineData("open close 0.2 reward", "show@0 reward@2 close@2", true)]
    [InlineData("open close", "show@0 close@5", false)]
    [InlineData("open close 2 reward", "show@0 close@5 reward@20", false)]
    [InlineData("fail", "close@5", false)]
    [InlineData("open reward fail", "show@0 reward@0 close@0", true)]
    public void EachOrderOfEventsPaysAtMostOnceAndClosesOnce(string script, string expected, bool videoResult)
    {
        using var rig = new AdsRig();
        rig.StartFacade();
        var ad = rig.Fill();
        var seen = new List<string>();
        // The clock is read when the action runs, not when it is made; rounding absorbs the error
        // of summed frame times.
        Action Note(string name) => () => seen.Add($"{name}@{Math.Round(Time.Scaled * 10)}");

        Assert.True(Ads.TryShow(7, Note("show"), Note("click"), Note("reward"), Note("close")));
        Play(rig, ad, script);
        Assert.Equal(expected, string.Join(' ', seen));

        // The next ad was asked for at the close, and owes nothing to the show before it.
        Assert.Equal(2, rig.Network.Requests.Count);
        ad = rig.Fill();
        var results = new List<bool>();
        Ads.PlayRewardVideo(results.Add);
        Play(rig, ad, script);
        // The callback gets exactly one result per show, even where the reward arrives after false
        // was reported.
        Assert.Equal([videoResult], results);
        // The list is unchanged after the second show, so the first show's actions were not kept.
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void ACloseWithoutRewardWaitsWhileTheGameIsPaused()
    {
        using var rig = new AdsRig();
        rig.StartFacade();
        var ad = rig.Fill();
        var results = new List<bool>();
        Ads.PlayRewardVideo(results.Add);

        Time.Scale = 0;
        // With the trailing pause that Play adds, 13 seconds pass while the scale is 0, yet the
        // half second does not run out.
        Play(rig, ad, "open close 10");
        Assert.Empty(results);

        Time.Scale = 1;
        rig.App.Advance(0.6);
        Assert.Equal([false], results);
    }

    [Fact]
    public void WithoutALoadedAdNothingIsShownAndTheRunningShowKeepsItsActions()
    {
        using var rig = new AdsRig();
        Ads.PlayRewardVideo(_ => Assert.Fail("The ads have not started."));
        rig.StartFacade();
        Ads.PlayRewardVideo(_ => Assert.Fail("No ad is loaded."));

        var ad = rig.Fill();
        int paid = 0;
        Assert.True(Ads.TryShow(1, null, null, () => paid++, null));
        // The refused call must not replace the running show's actions: the total is 1, where a
        // swap would give 100.
        Assert.False(Ads.TryShow(1, null, null, () => paid += 100, null));
        Play(rig, ad, "open click reward close");
        Assert.Equal(1, paid);
    }

    [Fact]
    public void AnAdThatLoadsBeforeTheFacadeHearsThePlacementWaitsForIt()
    {
        using var rig = new AdsRig();
        Ads.InitAds();
        Assert.False(Ads.IfAdsLoaded(0));
        var ad = rig.Fill();
        int paid = 0;

        // Loaded is not yet showable: TryShow refuses until the network has reported ready, and
        // the refused action is dropped, so paid ends at 1 and not 2.
        Assert.True(Ads.IfAdsLoaded(0));
        Assert.False(Ads.TryShow(1, null, null, () => paid++, null));
        rig.Network.ReportReady();
        rig.Settle();
        Assert.True(Ads.TryShow(1, null, null, () => paid++, null));
        Play(rig, ad, "open reward close");
        Assert.Equal(1, paid);
    }

    [Fact]
    public void TheFacadeHearsEachEventOnceHoweverOftenItIsStarted()
    {
        using var rig = new AdsRig();
        Ads.InitAds();
        rig.StartFacade();
        Ads.InitAds();
        Ads.InitAds();
        rig.Fill();

        Assert.Equal(3, rig.App.Log.Lines.Count(line => line == "init ads complete"));
        // Repeated starts log their completion again, but a second subscription would write this
        // load line twice.
        Assert.Single(rig.App.Log.Lines, "###Zorvo.Ads###  onLoad: ScriptedAdapter");
    }

    [Theory]
    [InlineData("open reward close")]
    [InlineData("open close reward")]
    public void ActionsThatThrowCostNeitherTheCloseNorTheNextAd(string script)
    {
        using var rig = new AdsRig();
        rig.StartFacade();
        var ad = rig.Fill();
        Ads.TryShow(1, null, null, () => throw new IOException("reward"), () => throw new IOException("close"));

        Play(rig, ad, script);

        // Both exceptions end in the log, in order, and the second request shows that the loop
        // went on.
        Assert.Equal(["IOException: reward", "IOException: close"], rig.App.Log.TakeFailures());
        Assert.Equal(2, rig.Network.Requests.Count);
    }

    private static void Play(AdsRig rig, ScriptedAd ad, string script)
    {
        // The extra 3 seconds at the end outlast the held-back close, so a script need not wait
        // for it.
        foreach (string step in $"{script} 3".Split(' '))
        {
            // A step that is no known event is parsed as seconds, so a misspelt event throws.
            // Frames of 0.1 seconds match the tenths in the expected texts.
            Action act = step switch
            {
                "open" => ad.Open,
                "click" => ad.Click,
                "reward" => ad.Reward,
                "close" => ad.Close,
                "fail" => () => ad.FailToShow("Broken"),
                _ => () => rig.App.Advance(double.Parse(step, CultureInfo.InvariantCulture), frameSeconds: 0.1),
            };
            act();
            rig.Settle();
        }
    }
}
