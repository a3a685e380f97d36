using Framework;
using Framework.Logic.Modules;

namespace HotFix;

/// <summary>Short ways to the shell's language module.</summary>
public static class Languages
{
    public static IEnumerable<LanguageType> All => Enum.GetValues<LanguageType>().Where(language => language != LanguageType.Normal);

    public static LanguageDataModule Module => GameApp.Data.GetDataModule<LanguageDataModule>(DataName.LanguageDataModule)!;

    public static LanguageType Current
    {
        get => Module.GetCurrentLanguageType;
        set => GameApp.Event.DispatchNow(null, LocalMessageName.CC_REFRESH_LANGUAGE, new EventArgLanguageType { m_languageType = value });
    }

    /// <summary>A text in the current language. On screen, use a <see cref="Caption"/>, which follows a change of language.</summary>
    public static string Text(string id) => LanguageManager.Instance.GetInfoByID(Current, id);
}
