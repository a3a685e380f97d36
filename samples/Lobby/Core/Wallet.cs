using Framework;
using Framework.Logic;

namespace HotFix;

/// <summary>The player's coins and gems, kept in the preferences. They buy nothing: they show that a reward has arrived.</summary>
public sealed class Wallet : Feature
{
    public int this[Currency currency] => Utility.PlayerPrefs.GetInt(KeyOf(currency));

    /// <summary>Does not save the preferences, so that the caller can save the amount together with what it was paid for.</summary>
    public void Add(Currency currency, int amount)
    {
        Utility.PlayerPrefs.SetInt(KeyOf(currency), (int)Math.Clamp((long)this[currency] + amount, 0, int.MaxValue));
        GameApp.Event.Dispatch(this, LobbyEvents.WalletChanged);
    }

    private static string KeyOf(Currency currency) => $"Lobby.{currency}";
}
