/*
 * Shows one reward as icon, grouped number and claimed mark, so 12500 reads "12,500".
 */
using System.Globalization;
using Engine;

namespace HotFix;

/// <summary>An amount of a currency that comes with a mail.</summary>
public sealed class RewardTile : Behaviour
{
    public Image Icon = null!;
    public Caption Amount = null!;
    public Entity Claimed = null!;
    /// <summary>
    /// Needs an entry for each currency shown, since the indexer throws on a missing key.
    /// </summary>
    public Dictionary<Currency, Sprite> Icons = [];

    public void Show(Currency currency, int amount, bool claimed)
    {
        Icon.Sprite = Icons[currency];
        Amount.ShowPlain(amount.ToString("N0", CultureInfo.InvariantCulture));
        Claimed.SetActive(claimed);
    }
}
