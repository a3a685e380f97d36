namespace Providers;

/// <summary>A loaded ad, good for one show. A show ends in either <see cref="Closed"/> or <see cref="FailedToShow"/>.</summary>
public interface IFullScreenAd
{
    event Action? Opened;

    event Action? Clicked;

    event Action<AdValue>? Paid;

    event Action? Closed;

    event Action<AdError>? FailedToShow;

    /// <summary>False once it has been shown, has expired or is destroyed.</summary>
    bool CanShow { get; }

    AdResponse? Response { get; }

    /// <param name="rewarded">Runs at most once, when a rewarded ad has been watched; that may be shortly after the close.</param>
    void Show(Action? rewarded);

    void Destroy();
}
