/*
 * Exercises the built-in ads and the consent form as a player meets them, with a test app that
 * runs frames and taps buttons instead of a scripted network. The ad tests wait for loading, show
 * an ad and follow its callbacks, while the consent tests go through the active consent provider
 * and look at the form on the screen. Loading and opening take frames, so a test runs the app
 * until a condition holds before it taps or asserts.
 */
using Engine;
using Framework;
using Framework.Logic.Modules;
using Providers;
using TestSupport;
using Zorvo.Ads;

namespace Shell.Tests;

public class LocalAdsTests
{
    private static GameAdsManager Ads => GameAdsManager.Instance;

    [Fact]
    public void AWatchedAdPaysOnceAndOneClosedEarlyNothingAlsoAfterARestart()
    {
        using var app = new TestApp();
        app.StartShell();
        // Plays one ad and returns its callbacks in the order they came. Only "close" is added
        // without a trailing space, so the text ends with it exactly when the ad is over.
        string Watch(double seconds)
        {
            app.RunUntil(() => Ads.IfAdsLoaded(0));
            string seen = "";
            Assert.True(Ads.TryShow(1, () => seen += "show ", () => seen += "click ", () => seen += "reward ", () => seen += "close"));
            app.Frame();
            app.Tap("HouseAd/Link");
            app.Advance(seconds);
            app.Tap("HouseAd/Close");
            app.RunUntil(() => seen.EndsWith("close", StringComparison.Ordinal), TestApp.FrameSeconds);
            Assert.Empty(app.FindAll("HouseAd"));
            return seen;
        }

        for (int run = 1; run <= 2; run++)
        {
            Ads.InitAds();
            // The log keeps its lines over the restart, so the count has to reach the number of
            // this run.
            app.RunUntil(() => app.Log.Lines.Count(line => line == "init ads complete") == run);
            Assert.Equal("show click reward close", Watch(12));
            Assert.Equal("show click close", Watch(4));
            // Both ads of a run report a paid value, the one closed early too: 2 events after the
            // first run and 4 after the second.
            Assert.Equal(2 * run, app.Events("ad_value").Count);

            GameLauncher.Builder.OnRestart();
            // Seeing this state first proves that the restart is under way before the module is
            // awaited.
            app.RunUntil(() => GameApp.State.GetCurrentStateName() == (int)StateName.CheckAssetsState, TestApp.FrameSeconds);
            app.AwaitModule();
        }
    }

    [Fact]
    public void TimeInTheBackgroundIsNotWatching()
    {
        using var app = new TestApp();
        Ads.InitAds();
        app.RunUntil(() => Ads.IfAdsLoaded(0) && AdsManager.Initialize);
        Ads.TryShow(1, null, null, null, null);

        // Ten seconds pass while paused. Had they counted, the countdown would be past the 5
        // seconds it still has to show.
        app.World.SetPaused(true);
        app.Advance(10);
        app.World.SetPaused(false);
        app.Frame(60);

        Assert.Equal("Reward in 5 s", app.Find("Countdown/Status").Get<Label>()!.Text);
    }

    [Fact]
    public void AnInterstitialHasNoCountdownAndNoAdShowsOverAnother()
    {
        using var app = new TestApp();
        var (rewarded, interstitial) = (new AdsRig.Receiver(), new AdsRig.Receiver());
        // Added before the library starts, so the callback has to be carried over to the placement
        // fetched again after initAds.
        AdsRequestHelper.getInterstitialAdapter(0)!.AddCallback(interstitial);
        AdsManager.initAds(new AdsSetup("N", "N") { InterstitialCodes = "I" }, () => AdsManager.rewarded_addcallback(rewarded, 0));
        var placement = AdsRequestHelper.getInterstitialAdapter(0)!;
        app.RunUntil(() => rewarded.Events.Contains("load") && interstitial.Events.Contains("load"));

        placement.Show();
        AdsManager.rewarded_ads_show(0, null, 1);
        // The refused ad reports its failure to its own receiver, and the interstitial has to go
        // on playing undisturbed.
        app.RunUntil(() => rewarded.Events.Contains("playFail: Another ad is showing."));
        Assert.True(placement.isPlaying());
        Assert.Empty(app.FindAll("Countdown"));

        app.Tap("HouseAd/Close");
        app.RunUntil(() => interstitial.Events.Contains("close"), TestApp.FrameSeconds);
        Assert.DoesNotContain("reward", interstitial.Events);
    }

    [Fact]
    public void ConsentIsAskedOnceAndKeptUnlessTheBuildIsATest()
    {
        using var data = new TempFolder();
        // Every app started here shares one data folder, which is how the answer outlives the
        // first app. The folder is declared first and so disposed last.
        TestApp Start() => new(options => options with { DataDirectory = data.Path });
        static void Answer(TestApp app, string button)
        {
            app.RunUntil(() => app.FindAll(button).Count > 0);
            app.Tap(button);
        }

        using (var first = Start())
        {
            Ads.InitUmp(true);
            Answer(first, "Decline");
        }

        using var app = Start();
        Assert.False(LocalAdConsent.StoredAnswer);
        var dismissed = new TaskCompletionSource<AdError?>();
        ActiveProviders.Consent.Update(new ConsentRequest(false), _ => { });
        ActiveProviders.Consent.ShowFormIfRequired(dismissed.SetResult);
        // The form's callback comes without a tap on any button, so the stored answer was enough.
        // Null means no error.
        Assert.Null(app.Await(dismissed.Task));

        // A test build asks again in spite of the stored refusal, and the new answer replaces it.
        AdsManager.InitUmp(new AdsSetup("") { IsTest = true }, isShow: true);
        Answer(app, "Agree");
        Assert.True(LocalAdConsent.StoredAnswer);
    }

    /// <summary>The form opens in the language of the world's texts and follows a change of it while it waits for an answer.</summary>
    [Fact]
    public void TheFormSpeaksEachLanguageOfTheShell()
    {
        using var app = new TestApp();
        var languages = new LanguageDataModule();
        // Negative enum values stand for no language of their own and are left out.
        string[] tags = [.. Enum.GetValues<LanguageType>().Where(type => type >= 0).Select(languages.GetLanguageAbbr)];
        TextLanguage.Current = "ko";
        ActiveProviders.Consent.Update(new ConsentRequest(false), _ => { });
        ActiveProviders.Consent.ShowFormIfRequired(_ => { });
        app.RunUntil(() => app.FindAll("ConsentForm").Count > 0);

        var form = app.Find("ConsentForm").Get<ConsentScreen>()!;
        Label[] Labels() => [.. new[] { "Title", "Body", "Agree/Text", "Decline/Text" }.Select(path => app.Find(path).Get<Label>()!)];
        string[] Shown() => [.. Labels().Select(label => label.Text)];
        // Half a unit of slack on each side absorbs rounding in the layout.
        static bool Within(Rect line, Rect room) =>
            line.X >= room.X - 0.5f && line.XMax <= room.XMax + 0.5f && line.Y >= room.Y - 0.5f && line.YMax <= room.YMax + 0.5f;
        var english = form.Texts.In("en");
        // Adding a language to the shell means changing this number and giving the form a row for
        // it, or the next comparison fails.
        Assert.Equal(13, tags.Length);
        Assert.Equal(tags.Order(), form.Texts.Languages.Select(row => row.Language).Order());
        // Korean comes first, as the language the form was opened in, and then again in its turn.
        foreach (string tag in (string[])["ko", .. tags])
        {
            TextLanguage.Current = tag;
            app.Frame();
            var row = form.Texts.In(tag);
            Assert.Equal([row.Title, row.Body, row.Agree, row.Decline], Shown());
            Assert.All(Shown(), text => Assert.NotEmpty(text));
            Assert.All(Labels(), label => Assert.All(label.TextLayout.Lines.ToArray(), line => Assert.True(Within(line.Box, label.Transform.Rect),
                $"In {tag}, \"{label.Text}\" does not fit its rectangle.")));
            // A single text shared with English would betray a row left untranslated.
            if (tag != "en")
                Assert.Empty(Shown().Intersect([english.Title, english.Body, english.Agree, english.Decline]));
        }

        // A regional tag has to end at the row of its base language.
        TextLanguage.Current = "fr-CA";
        app.Frame();
        Assert.Equal(form.Texts.In("fr").Title, Shown()[0]);
    }

    [Fact]
    public void TheFormStaysAwayWhenTheGameDoesNotAllowIt()
    {
        using var app = new TestApp();
        Ads.InitUmp(false);

        // Answers come in order, so by this one the first has been dealt with.
        var updated = new TaskCompletionSource<AdError?>();
        ActiveProviders.Consent.Update(new ConsentRequest(false), updated.SetResult);
        app.Await(updated.Task);
        app.Frame();

        Assert.Empty(app.FindAll("ConsentForm"));
    }
}
