/*
 * Drives the ad request loop against a scripted network and a test clock, and pins when a failed,
 * hung or expired ad is asked for again. A test applies its tuning before rig.Start, then fails,
 * fills or ignores requests and lets seconds pass. The rig's newest request and request list show
 * how the loop answered. FailAndAwaitRetry turns one failure into a wait in seconds, which the
 * ladder tests compare.
 */
using Engine;
using TestSupport;
using Zorvo.Ads;
using static Zorvo.Ads.AdsRequestHelper;

namespace Shell.Tests;

public class RequestLoopTests
{
    /// <summary>
    /// By default the wait is a base plus a doubling step, cut at a cap: N gives 5+1, 5+2, 5+4 up
    /// to 5+32=37, then 60 instead of 69; H gives 30+64=94, then 120 instead of 158. Unreadable or
    /// null tuning falls back to this ladder. A request_limit of 3 allows three retries, so the
    /// fourth wait is -1.
    /// </summary>
    [Theory]
    [InlineData('N', "", new[] { 6, 7, 9, 13, 21, 37, 60, 60 })]
    [InlineData('H', "", new[] { 31, 32, 34, 38, 46, 62, 94, 120, 120 })]
    [InlineData('X', "not JSON", new[] { 6, 7, 9 })]
    [InlineData('N', """{"slots":{"N":null}}""", new[] { 6, 7, 9 })]
    [InlineData('N', """{"slots":{"N":{"progressive_interval":false,"request_interval_min":10}}}""", new[] { 10, 10, 10 })]
    [InlineData('N', """{"slots":{"N":{"request_limit":3}}}""", new[] { 6, 7, 9, -1 })]
    [InlineData('N', """{"slots":{"N":{"request_limit":0}}}""", new[] { -1 })]
    [InlineData('N', """{"slots":{"N":{"enabled":false}}}""", new[] { -1 })]
    [InlineData('H', """{"slots":{"N":{"enabled":false}}}""", new[] { 31, 32 })]
    public void FailedLoadsAreRetriedOnTheTunedLadder(char slot, string storedTuning, int[] waits)
    {
        using var rig = new AdsRig();
        Preferences.Current.SetString(KEY_ADS_CONFIG, storedTuning);
        rig.Start(new AdsSetup($"{slot}", $"{slot}"));

        // The expected values are ignored while measuring; their count sets how many failures are
        // played.
        Assert.Equal(waits, waits.Select(_ => FailAndAwaitRetry(rig)).ToArray());
    }

    [Fact]
    public void TheIntervalStaysAtItsCapForEverAndASuccessStartsTheLadderOver()
    {
        using var rig = new AdsRig();
        rig.Start(new AdsSetup("N", "N"));

        // Seventy failures would carry a doubling step past the range of 64-bit integers, where a
        // wrapped value would show as a wait other than 60.
        int[] waits = [.. Enumerable.Range(0, 70).Select(_ => FailAndAwaitRetry(rig))];
        Assert.All(waits[6..], wait => Assert.Equal(60, wait));

        var ad = rig.Fill();
        AdsManager.rewarded_ads_show(0, null, 1);
        ad.Close();
        rig.Settle();
        Assert.Equal(6, FailAndAwaitRetry(rig));
    }

    [Fact]
    public void ABattleRetriesOnlyHighPrioritySlotsAtOnceWhateverTheirLimit()
    {
        using var rig = new AdsRig();
        var tuning = new AdsConfigData();
        tuning.get_slot_config('H').request_limit = 0;
        UpdateAdsConfig(tuning);
        rig.Start(new AdsSetup("HN", "H,N"));
        // No retry wait is played here, so a rise in the count comes from the trigger and not from
        // the ladder.
        int RequestsAfterFailure(Action trigger)
        {
            rig.NewestOf('H').FailToLoad();
            rig.Settle();
            trigger();
            rig.Settle();
            return rig.Network.Requests.Count;
        }

        rig.NewestOf('N').FailToLoad();
        Assert.Equal(2, RequestsAfterFailure(() => { }));
        Assert.Equal(3, RequestsAfterFailure(enter_battle));
        Assert.Equal(3, RequestsAfterFailure(() => { }));
        // Leaving the battle also sends H's request at once, although its limit of 0 rules out
        // retries on the ladder.
        Assert.Equal(4, RequestsAfterFailure(exit_battle));
        Assert.Single(rig.Network.RequestsFor("unit-N"));
    }

    [Theory]
    [InlineData("ADS Requesting Timeout", 600)]
    [InlineData("ADS Expired", 600)]
    [InlineData("ADS Showing too long", 300)]
    public void WhatHangsIsReportedAndAskedForAgain(string error, int seconds)
    {
        using var rig = new AdsRig();
        var receiver = rig.Start(new AdsSetup("N", "N"))[0];
        if (error == "ADS Expired")
        {
            rig.Fill().CanShow = false;
        }
        else if (error == "ADS Showing too long")
        {
            rig.Fill();
            // An hour with a showable ad brings no new request, and it shows that the 300 seconds
            // count from the show, not from the load.
            rig.Pass(3600);
            AdsManager.rewarded_ads_show(0, null, 1);
        }

        // One second short of the limit nothing has been asked for again; the single second below
        // tips it over.
        rig.Pass(seconds - 1);
        Assert.Single(rig.Network.Requests);
        receiver.Take();

        rig.Pass(1);
        rig.Settle();
        rig.Fill();
        Assert.Equal($"fail: {error}, request, load", receiver.Take());
        Assert.True(AdsManager.rewarded_ads_isLoaded(0));
    }

    [Fact]
    public void TheTuningIsStoredInItsFixedFormAndNullBringsTheDefaultsBack()
    {
        using var app = new TestApp();

        // Two values are set; the others in the stored text are the slot's defaults, written out
        // in full.
        UpdateAdsConfig(new AdsConfigData { remote_log_level = 1, slots = new() { ['Q'] = new() { is_high = true } } });
        Assert.Equal(1, remoteLogLevel);
        Assert.Equal(
            """{"remote_log_level":1,"slots":{"Q":{"request_interval_min":5,"progressive_interval":true,"request_interval_max":60"""
            + ""","is_high":true,"request_limit":-1,"enabled":true}}}""",
            Preferences.Current.GetString("ads_config"));

        UpdateAdsConfig(null);
        Assert.Equal(3, remoteLogLevel);
        Assert.False(Preferences.Current.HasKey("ads_config"));
    }

    /// <summary>The whole seconds from the failed request to the next; -1 when none comes.</summary>
    private static int FailAndAwaitRetry(AdsRig rig)
    {
        var failed = rig.Newest;
        failed.FailToLoad();
        // The bound of 200 seconds lies above the longest cap of 120, so running out of it means
        // that no retry is coming.
        for (int second = 0; second < 200 && rig.Newest == failed; second++)
            rig.Pass(1);
        return rig.Newest == failed ? -1 : (int)MathF.Round(rig.Newest.RequestedAt - failed.RequestedAt);
    }
}
