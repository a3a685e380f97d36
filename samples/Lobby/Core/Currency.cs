namespace HotFix;

/// <summary>What the <see cref="Wallet"/> counts.</summary>
public enum Currency
{
    Coins,
    Gems,
}
