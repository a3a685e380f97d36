namespace Providers;

/// <summary>The start-up of a social login service. Main thread only, callbacks included.</summary>
public interface ISocial
{
    string AppId { get; }

    bool IsInitialized { get; }

    /// <param name="completed">Runs whether it worked or not; <see cref="IsInitialized"/> tells.</param>
    /// <param name="visibilityChanged">Runs with false when a dialog of the service covers the game, and with true afterwards.</param>
    void Initialize(Action completed, Action<bool> visibilityChanged);

    /// <summary>Tells the service that the application was started.</summary>
    void ActivateApp();
}
