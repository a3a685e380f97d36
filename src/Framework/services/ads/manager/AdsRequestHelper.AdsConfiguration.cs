namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    /// <summary>A game's ad units and the placements made of them.</summary>
    public record struct AdsConfiguration
    {
        public string? admobAppId;
        public string? almaxAppId;
        public string? pangleAppId;
        public bool isChina;
        public AdsSlot[]? interstitialSlots;
        public AdsSlot[]? rewardedSlots;

        /// <summary>By placement id.</summary>
        public AdsPlacement[]? interstitial;

        /// <summary>By placement id.</summary>
        public AdsPlacement[]? rewarded;
    }

    /// <summary>One ad unit under its one-character code.</summary>
    public record struct AdsSlot(char code, AdsMediationType mediation, string slotId);

    /// <summary>What the game shows.</summary>
    /// <param name="slots">The slot list of a <see cref="CombinedDriver"/>; empty for every slot of the kind.</param>
    public record struct AdsPlacement(string name, string? slots);
}
