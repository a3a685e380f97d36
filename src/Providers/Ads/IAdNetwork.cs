namespace Providers;

/// <summary>
/// A network of full-screen ads. It is called on the main thread. Its callbacks and its ads' events may come on any thread,
/// but those of one ad come in their order.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Whether <see cref="RunOnMainThread"/> is being served.</summary>
    bool IsExecutorActive { get; }

    /// <summary>
    /// Runs <paramref name="work"/> on the main thread in a later frame, in the order asked. May be called from any thread.
    /// </summary>
    void RunOnMainThread(Action work);

    /// <param name="completed">Gets the state of each mediation adapter.</param>
    void Initialize(AdNetworkOptions options, Action<IReadOnlyList<AdapterStatus>> completed);

    /// <param name="answered">Gets the ad, or else the error.</param>
    void Load(AdRequest request, Action<IFullScreenAd?, AdError?> answered);

    /// <summary>Shows the network's own diagnostic screen.</summary>
    void OpenInspector(Action<AdError?> closed);
}
