namespace Zorvo.Ads;

/// <summary>Keeps receivers of ad events. One that is added twice is called twice.</summary>
public interface CallbackManager
{
    void AddCallback(AdsCallback callback);

    void RemoveCallback(AdsCallback callback);
}
