/*
 * Common base of the network drivers and CombinedDriver, holding the ad unit id and the one
 * receiver.
 */
namespace Zorvo.Ads;

/// <summary>A source of ads that reports to one receiver.</summary>
public abstract class BaseDriver : AdsDriver
{
    public string adUnitId = "";

    /// <summary>
    /// Null until Init or setCallback. CombinedDriver takes null to mean that a slot has not been
    /// started.
    /// </summary>
    protected AdsCallback? callback;

    public abstract void Init(AdsCallback callback);

    public abstract bool isLoaded();

    public abstract bool isBusy();

    public abstract bool isPlaying();

    public abstract bool Show();

    /// <summary>Starts one load.</summary>
    public abstract void doRequest();

    public abstract string getName();

    /// <summary>
    /// Does nothing unless overridden, as CombinedDriver does to read its slot list.
    /// </summary>
    public virtual void updateConfig(string? config)
    {
    }

    public virtual AdsCallback? getCallback() => callback;

    public virtual void setCallback(AdsCallback? callback) => this.callback = callback;

    public void LogFunc(string log) => AdsLogUtil.DebugLog($"{getName()}.{log}");
}
