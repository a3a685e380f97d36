using Providers;

namespace Zorvo.Ads;

/// <summary>The network driver of an interstitial slot. Each request first destroys the ad before it.</summary>
public sealed class AdmobInterstitialDriver(string adUnitId) : AdmobDriver(AdKind.Interstitial, adUnitId)
{
    private string? savedNetworkName = "";

    public IFullScreenAd? interstitial => Ad;

    private protected override string AdName => nameof(interstitial);

    /// <summary>Between two ads it names the network of the one destroyed last.</summary>
    public override string? getNetworkName() => interstitial is null ? savedNetworkName : base.getNetworkName();

    private protected override void BeforeRequest() => Destroy();

    private void Destroy()
    {
        if (interstitial is not { } old)
            return;

        LogFunc("Destroy()");
        savedNetworkName = getNetworkName();
        old.Destroy();
        Ad = null;
    }
}
