namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    /// <summary>The handle of one placement.</summary>
    public interface AdsAdapter : AdsDriver, CallbackManager
    {
        /// <param name="enabledCallback">The one added receiver that gets this show's events; null for all of them.</param>
        bool Show(AdsCallback? enabledCallback);

        /// <inheritdoc cref="Show(AdsCallback)"/>
        bool Show(AdsCallback? enabledCallback, string source);

        /// <summary>Replaces the placement's slot list.</summary>
        void UpdateConfig(string? config);
    }
}
