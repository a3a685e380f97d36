namespace Zorvo.Ads;

/// <summary>Something that can show an ad.</summary>
public interface AdsDriver
{
    bool isLoaded();

    /// <summary>True from <see cref="Show"/> until that show has ended.</summary>
    bool isBusy();

    /// <summary>True while the ad is on the screen.</summary>
    bool isPlaying();

    bool Show();
}
