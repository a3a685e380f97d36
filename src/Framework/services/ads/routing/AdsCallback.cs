namespace Zorvo.Ads;

/// <summary>A receiver of ad events, on the main thread. The first three belong to loading, the rest to a show.</summary>
public interface AdsCallback
{
    void onRequest(AdsDriver sender, string? networkName);

    void onLoad(AdsDriver sender, string? networkName);

    void onFail(AdsDriver sender, string? msg);

    void onOpen(AdsDriver sender, string? networkName);

    /// <param name="networkName">Holds the error's message. A close comes as well.</param>
    void onPlayFail(AdsDriver sender, string? networkName);

    void onClose(AdsDriver sender, string? networkName);

    void onClick(AdsDriver sender, string? networkName);

    void onReward(AdsDriver sender, string? networkName);
}
