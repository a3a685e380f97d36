using System.Globalization;

namespace Framework.Logic.Modules;

/// <summary>Looks up localized texts. The game module serves them, so every text is empty until it is loaded.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    private LanguageDataModule m_data = null!;

    /// <summary>Binds the registered language module and lets it decide. Look-ups in the current language need this first.</summary>
    public void CheckLanguage()
    {
        m_data = GameApp.Data.GetDataModule<LanguageDataModule>(DataName.LanguageDataModule)!;
        m_data.CheckLanguage();
    }

    public string GetInfoByID(LanguageType languageType, string id) => GameApp.RunTime.GetInfoByID(languageType, id);

    public string GetInfoByID(LanguageType languageType, int id) => GameApp.RunTime.GetInfoByID(languageType, id);

    /// <summary>The text in the current language.</summary>
    public string GetInfoByID(int id) => GetInfoByID(m_data.GetCurrentLanguageType, id);

    /// <summary>The text in the current language, with <paramref name="args"/> in place of "{0}", "{1}" and so on.</summary>
    public string GetInfoByID(int id, params object?[] args) => string.Format(CultureInfo.InvariantCulture, GetInfoByID(id), args);
}
