using Engine;
using Framework;
using TestSupport;
using Zorvo.Ads;

namespace Shell.Tests;

/// <summary>A world whose ad network is scripted.</summary>
internal sealed class AdsRig : IDisposable
{
    public AdsRig() => Network = ScriptedAdNetwork.Install();

    public TestApp App { get; } = new();

    public ScriptedAdNetwork Network { get; }

    public ScriptedAd Newest => Network.Requests[^1];

    /// <summary>Starts the library and adds a receiver to each of the placements 0 to <paramref name="placements"/> - 1.</summary>
    public Receiver[] Start(AdsSetup setup, int placements = 1)
    {
        AdsManager.initAds(setup, null);
        Network.ReportReady();
        var receivers = Enumerable.Range(0, placements).Select(_ => new Receiver()).ToArray();
        for (int id = 0; id < placements; id++)
            AdsManager.rewarded_addcallback(receivers[id], id);
        Settle();
        return receivers;
    }

    public void StartFacade()
    {
        GameAdsManager.Instance.InitAds();
        Network.ReportReady();
        Settle();
    }

    /// <summary>Fills the newest request of each slot, or without codes the newest of all, and answers the last ad filled.</summary>
    public ScriptedAd Fill(string codes = "")
    {
        var ads = codes.Select(NewestOf).DefaultIfEmpty(Newest).ToList();
        ads.ForEach(ad => ad.Fill());
        Settle();
        return ads[^1];
    }

    public ScriptedAd NewestOf(char code) => Network.RequestsFor($"unit-{code}")[^1];

    /// <summary>Empties the queue while the clock stands still. It takes one periodic check's worth of frames.</summary>
    public void Settle() => Pass(0);

    /// <summary>Lets the time pass, then runs 60 frames, which hold exactly one periodic check.</summary>
    public void Pass(double seconds)
    {
        App.Clock.Advance(TimeSpan.FromSeconds(seconds));
        for (int i = 0; i < 60; i++)
            App.Frame(0);
    }

    public void Dispose() => App.Dispose();

    /// <summary>Notes each event, with its text where that is an error.</summary>
    public sealed class Receiver : AdsCallback
    {
        public List<string> Events { get; } = [];

        public List<int> Frames { get; } = [];

        /// <summary>The events since the last call.</summary>
        public string Take()
        {
            string taken = string.Join(", ", Events);
            Events.Clear();
            Frames.Clear();
            return taken;
        }

        public void onRequest(AdsDriver sender, string? networkName) => Note("request");

        public void onLoad(AdsDriver sender, string? networkName) => Note("load");

        public void onFail(AdsDriver sender, string? msg) => Note($"fail: {msg}");

        public void onOpen(AdsDriver sender, string? networkName) => Note("open");

        public void onPlayFail(AdsDriver sender, string? networkName) => Note($"playFail: {networkName}");

        public void onClose(AdsDriver sender, string? networkName) => Note("close");

        public void onClick(AdsDriver sender, string? networkName) => Note("click");

        public void onReward(AdsDriver sender, string? networkName) => Note("reward");

        private void Note(string name)
        {
            Assert.True(World.Current.IsMainThread);
            Events.Add(name);
            Frames.Add(Time.FrameCount);
        }
    }
}
