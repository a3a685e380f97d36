/*
 * Checks what the ad code reports about itself: the funnel steps in ad_debug, the paid values in
 * ad_value and the keys of the crash report. Each test plays a scripted ad through its life,
 * settles the rig so that queued events are handled, and then reads what the test app has
 * recorded. The order of steps matters, because an ad can be filled and shown only while a request
 * is waiting.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Providers;
using TestSupport;
using Zorvo.Ads;

namespace Shell.Tests;

public class AdTelemetryTests
{
    /// <summary>
    /// Each level adds steps to those of the level below: 1 sends what happens from the show on, 2
    /// adds init, initNet and load, and 3 adds request and loadFail. The same run is played for
    /// each row, ending in one closed and one failed show.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "show open click reward close show playFail")]
    [InlineData(2, "init initNet load show open click reward close load show playFail")]
    [InlineData(3, "request init initNet loadFail request load show open click reward close request load show playFail request")]
    public void EachLevelSendsItsStepsAndEveryLevelThePaidValue(int level, string steps)
    {
        using var rig = new AdsRig();
        rig.App.StartShell();
        // Set before the start, because the steps of the start itself already depend on the level.
        AdsRequestHelper.UpdateAdsConfig(new() { remote_log_level = level });
        rig.Start(new AdsSetup("N", "N"));
        rig.Newest.FailToLoad();
        // The retry comes only after a wait. Without it, Show would fill the request that has just
        // failed.
        rig.Pass(6);

        var ad = Show(rig);
        ad.Open();
        ad.Pay(new AdValue(5, "EUR", AdValuePrecision.Precise));
        ad.Click();
        ad.Reward();
        ad.Close();
        rig.Settle();
        Show(rig).FailToShow("Broken");
        rig.Settle();

        var funnel = rig.App.Events("ad_debug");
        Assert.Equal(steps, string.Join(' ', funnel.Select(step => step["step"])));
        string?[] beforeAShow = ["init", "initNet", "request", "loadFail", "load"];
        // Steps before a show belong to no source and carry null. From the show on they carry the
        // 42 that Show passes.
        Assert.All(funnel, step => Assert.Equal(beforeAShow.Contains((string?)step["step"]) ? null : "42", (string?)step["source"]));
        var paid = Assert.Single(rig.App.Events("ad_value"));
        Assert.NotNull(paid["guid"]);
        Assert.Empty(paid["ad_response_info"]!);
    }

    [Fact]
    public void StepsCarryTheirAttemptsAndTimes()
    {
        using var rig = new AdsRig();
        rig.Start(new AdsSetup("N", "N"));
        // Pass moves the clock before it runs frames, so a failure raised at 0 seconds is handled
        // at 6 and the next one at 13. The new request goes out in the same pass.
        foreach (int wait in (int[])[6, 7])
        {
            rig.Newest.FailToLoad();
            rig.Pass(wait);
        }

        rig.Pass(2);
        var ad = rig.Fill();
        rig.Pass(100);
        AdsManager.rewarded_ads_show(0, null, 42);
        rig.Pass(30);
        ad.Close();
        rig.Settle();

        var funnel = rig.App.Events("ad_debug");
        // Each entry reads step, attempt, seconds. Load counts from the first request (6 + 7 + 2 =
        // 15), show from the load (100) and close from the show (30). After the close the attempts
        // start again at 1.
        Assert.Equal(
            [
                "request 1 0", "init 0 0", "initNet 1 7", "loadFail 1 6", "request 2 6", "loadFail 2 13", "request 3 13", "load 3 15",
                "show 3 100", "close 3 30", "request 1 0",
            ],
            funnel.Select(step => $"{step["step"]} {step["count"]} {step["duration"]}"));
        // Comparing the raw text also fixes the order of the properties and that an unknown source
        // is written as null. Entry 3 is the first loadFail.
        Assert.Equal(
            """{"ad_unit":"unit-N","ad_time":"2030-01-01T12:00:06Z","step":"loadFail","source":null,"error_code":"No fill","count":1"""
            + ""","duration":6,"ad_request_id":"response-0","ad_network":"ScriptedAdapter"}""",
            funnel[3].ToString(Formatting.None));
    }

    [Fact]
    public void ThePaidValueNamesItsSource()
    {
        using var rig = new AdsRig();
        rig.App.StartShell();
        rig.StartFacade();
        // The response has to be in place before Show fills the request.
        rig.Newest.Response = new AdResponse("r", "Mediator")
        {
            LoadedAdapter = new AdSource("1", "One", "2", "Two", "Adapter", 30) { AdUnitMapping = { ["a"] = "b" } },
            Extras = { ["c"] = "d" },
        };

        // Five billion does not fit in 32 bits, so a narrowing on the way would show.
        Show(rig).Pay(new AdValue(5_000_000_000, "EUR", AdValuePrecision.PublisherProvided));
        rig.Settle();

        var paid = Assert.Single(rig.App.Events("ad_value"));
        Assert.Equal(
            [
                "AdUnitId=house/rewarded", "AdValue_Value=5000000000", "AdValue_CurrencyCode=EUR", "AdValue_Precision=PublisherProvided",
                "ResponseInfo_ResponseId=r", "ResponseInfo_MediationAdapterClassName=Mediator",
            ],
            Pairs(paid["ad_value"]));
        // Nested maps arrive flattened, with the inner key after an underscore. The long common
        // prefix is cut only to keep the list readable.
        Assert.Equal(
            [
                "AdSourceId=1", "AdSourceName=One", "AdSourceInstanceId=2", "AdSourceInstanceName=Two", "AdapterClassName=Adapter",
                "LatencyMillis=30", "AdUnitMapping_a=b", "ResponseExtras_c=d",
            ],
            Pairs(paid["ad_response_info"]).Select(pair => pair.Replace("LoadedAdapterResponseInfo_", "")));
    }

    [Fact]
    public void CrashKeysNameTheLastActionAndRememberTheLastKnownAd()
    {
        using var rig = new AdsRig();
        rig.StartFacade();
        Show(rig).Close();
        rig.Settle();
        // An empty response id clears ads_id, while last_ads_id keeps the id of the ad before. The
        // network is known, so both network keys change.
        rig.Newest.Response = new AdResponse("", "Other");
        Show(rig).FailToShow("Broken");
        rig.Settle();

        Assert.Equal(
            ["ads_action=PLAYFAIL", "ads_id=", "last_ads_id=response-0", "ads_network=Other", "last_ads_network=Other"],
            Pairs(rig.App.CrashReport()["keys"]));
    }

    private static IEnumerable<string> Pairs(JToken? map) => ((JObject)map!).Properties().Select(pair => $"{pair.Name}={pair.Value}");

    /// <summary>
    /// Fills the newest request and shows it in placement 0 with source 42. The ad is returned so
    /// that the test can raise its further events.
    /// </summary>
    private static ScriptedAd Show(AdsRig rig)
    {
        var ad = rig.Fill();
        AdsManager.rewarded_ads_show(0, null, 42);
        return ad;
    }
}
