/*
 * Runs the load cycle of one ad unit. doRequest sends a request and counts it; TakeAnswer receives
 * the answer, attaches the show handlers, stores the ad and passes Loaded or Failed to the main
 * thread, where flags, telemetry and receiver are brought up to date. The counters and times kept
 * here also feed the show reports. Events reach nobody until Init or setCallback has supplied a
 * receiver.
 */
using Engine;
using Providers;
using static Zorvo.Ads.AdsRequestHelper;

namespace Zorvo.Ads;

/// <summary>Loads and shows the ads of one ad unit, and turns the network's answers into events on the main thread.</summary>
public abstract partial class AdmobDriver : BaseDriver
{
    private const string OwnNetworkName = "Admob";

    private readonly AdKind kind;
    private readonly IAdNetwork network = ActiveProviders.Ads;

    // Stored by whichever thread the network answers on.
    private volatile IFullScreenAd? ad;
    /// <summary>
    /// What the last event on the main thread said; isLoaded uses it only to log a disagreement.
    /// </summary>
    private bool loaded;
    private bool busy;
    private bool playing;

    /// <summary>The attempts since the last successful load.</summary>
    private int tryCount;

    /// <summary>The attempts that the last successful load needed.</summary>
    private int tryCount2;
    private float firstTryTime;
    private float fillTime;
    private float showTime;

    private protected AdmobDriver(AdKind kind, string adUnitId)
    {
        this.kind = kind;
        this.adUnitId = adUnitId;
    }

    /// <summary>The last ad that was loaded, shown or not.</summary>
    private protected IFullScreenAd? Ad
    {
        get => ad;
        set => ad = value;
    }

    /// <summary>What the debug lines call <see cref="Ad"/>.</summary>
    private protected abstract string AdName { get; }

    public override void Init(AdsCallback callback)
    {
        LogFunc("Init()");
        this.callback = callback;
    }

    public override string getName() => $"Admob{kind}Driver[{adUnitId}]";

    public override bool isBusy() => busy;

    public override bool isPlaying() => playing;

    public override bool isLoaded()
    {
        // The network's answer is the one returned. It can differ from the flag, for example after
        // TakeAnswer has stored an ad and before Loaded has run.
        bool canShow = ad?.CanShow ?? false;
        if (canShow != loaded)
            LogFunc($"loaded = {loaded}, {AdName}.IsLoaded({adUnitId}) = {canShow}");
        return canShow;
    }

    /// <summary>The mediation adapter behind the ad; null when that is not known.</summary>
    public virtual string? getNetworkName()
    {
        try
        {
            return ad?.Response?.MediationAdapterClassName;
        }
        catch (Exception error)
        {
            // Caught here because event handlers call this while building the receiver's
            // arguments; a throw would cost the receiver its event.
            EngineLog.Exception(error);
            return "";
        }
    }

    public override void doRequest()
    {
        LogFunc("doRequest()");
        // Must precede the load: the interstitial driver destroys its stored ad here, and later
        // that could be the new one.
        BeforeRequest();
        var request = new AdRequest(kind, adUnitId);
        if (inst is { gdprConsentGranted: true })
            request.Extras["npa"] = "1";
        network.Load(request, TakeAnswer);

        // Only the first attempt of a series starts the clock. Attempts at 0, 30 and 60 s with a
        // load at 63 s report 3 attempts and 63 s.
        if (tryCount == 0)
            firstTryTime = Time.Real;
        tryCount++;
        ReportUnanswered("request");
        callback?.onRequest(this, OwnNetworkName);
    }

    private protected virtual void BeforeRequest()
    {
    }

    private void TakeAnswer(IFullScreenAd? answer, AdError? error)
    {
        // A missing ad counts as a failure even without an error, so Failed accepts null. The
        // stored ad is left as it is.
        if (answer is null || error is not null)
        {
            OnMainThread(() => Failed(error));
            return;
        }

        // Listening comes first: once it is stored, the main thread may show it.
        Listen(answer);
        ad = answer;
        OnMainThread(() => Loaded(answer));
    }

    private void Loaded(IFullScreenAd answer)
    {
        LogEvent("OnAdLoaded", $"{answer.Response}");
        loaded = true;
        fillTime = Time.Real;
        Report(RemoteLogLevel.IMPRESSION_AND_FILL, "load", tryCount, firstTryTime, answer.Response);
        // Kept for the reports of this ad's show, because tryCount restarts at 0 for the next
        // series. The report above needs the count before that reset.
        tryCount2 = tryCount;
        tryCount = 0;
        callback?.onLoad(this, getNetworkName());
    }

    private void Failed(AdError? error)
    {
        LogEvent("OnAdFailedToLoad", $"{error}");
        loaded = false;
        // The count is not reset, so the next request continues the same series.
        Report(RemoteLogLevel.ALL, "loadFail", tryCount, firstTryTime, error?.Response, error?.Message);
        callback?.onFail(this, error?.Message);
    }

    private protected void OnMainThread(Action work) => network.RunOnMainThread(() =>
    {
        // The catch sits inside the moved work, so an exception is logged here and does not reach
        // the network's dispatcher. The rest of that handler is skipped.
        try
        {
            work();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    });

    private protected void LogEvent(string name, string? detail = null) =>
        LogFunc(detail is null ? $"{kind}Ad.{name}({adUnitId})" : $"{kind}Ad.{name}({adUnitId}, {detail})");

    /// <summary>
    /// For steps that have no response from the network: the id is left empty and the library's own
    /// name takes the adapter's place.
    /// </summary>
    private void ReportUnanswered(string step) =>
        Report(RemoteLogLevel.ALL, step, tryCount, firstTryTime, new AdResponse("", OwnNetworkName));

    private void Report(RemoteLogLevel level, string step, int count, float since, AdResponse? response, string? error = "")
    {
        // Levels are compared as numbers: a step is sent when the configured level is at least its
        // own.
        if (remoteLogLevel < (int)level)
            return;

        var (requestId, networkName) = (response?.ResponseId, response?.MediationAdapterClassName);
        RemoteLog(adUnitId, step, kind == AdKind.Interstitial, error, count, Time.Real - since, requestId, networkName);
    }
}
