namespace Providers;

/// <summary>An ad network's consent flow. Its callbacks may come on any thread.</summary>
public interface IAdConsent
{
    /// <summary>Forgets the user's answer.</summary>
    void Reset();

    /// <summary>Finds out whether the user must be asked.</summary>
    void Update(ConsentRequest request, Action<AdError?> updated);

    /// <summary>May be called on the thread on which <see cref="Update"/> has answered.</summary>
    void ShowFormIfRequired(Action<AdError?> dismissed);
}
