using Framework.Logic.GameTestTools;

namespace HotFix;

/// <summary>The lobby's entries of the test catalogue. Their headings, names and hints are ids of the text tables.</summary>
public static class ManualTests
{
    [GameTestMethod("tools.wallet", "tools.coins", "tools.wallet.detail", 1)]
    public static void AddCoins() => Feature.Get<Wallet>().Add(Currency.Coins, 100);

    [GameTestMethod("tools.wallet", "tools.gems", "tools.wallet.detail", 2)]
    public static void AddGems() => Feature.Get<Wallet>().Add(Currency.Gems, 10);

    [GameTestMethod("tools.texts", "tools.language", "tools.language.detail", 3)]
    public static void NextLanguage() =>
        Languages.Current = Languages.All.SkipWhile(language => language != Languages.Current).Skip(1).Concat(Languages.All).First();
}
