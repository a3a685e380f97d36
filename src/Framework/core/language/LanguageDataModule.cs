/*
 * Keeps the current UI language in a field and a copy of it in the preferences. CheckLanguage
 * applies a stored choice directly through MakeCurrent, while a choice taken from the device
 * travels as CC_REFRESH_LANGUAGE by way of RequestSwitch. RefreshLanguageHandle receives that
 * event, applies the language, saves it and then dispatches CC_REFRESH_LANGUAGE_FINISH.
 * RegisterEvents therefore has to come before CheckLanguage: without the handler, the device's
 * choice is neither applied nor saved.
 */
using Engine;
using Framework.DataModule;
using Framework.EventSystem;

namespace Framework.Logic.Modules;

/// <summary>Holds the current language, decides it at start-up, and stores and announces every change.</summary>
public sealed class LanguageDataModule : IDataModule
{
    /// <summary>For the game module; the framework does not use it.</summary>
    public const int LanguageTableId = 44;

    /// <summary>For the game module. The framework's own key is <see cref="LocalDataName.CURRENTLANGUAGETYPEKEY"/>.</summary>
    public const string CURRENT_LANGUAGETYPE_KEY = "CurrentLanguageType";

    private const string Unknown = "未知语言";

    /// <summary>
    /// The one table behind both look-ups, shared by all instances because it is static.
    /// LanguageType.Normal has no row here, so its name and abbreviation come out as the Unknown
    /// text unless SetLanguageNameAndAbbr adds one.
    /// </summary>
    private static readonly Dictionary<LanguageType, (string Abbr, string Name)> languagedic = new()
    {
        [LanguageType.English] = ("en", "English"),
        [LanguageType.Spanish] = ("es", "Español"),
        [LanguageType.ChineseSimplified] = ("zh-CN", "简体中文"),
        [LanguageType.ChineseTraditional] = ("zh-TW", "繁體中文"),
        [LanguageType.Japanese] = ("ja", "日本語"),
        [LanguageType.French] = ("fr", "Français"),
        [LanguageType.German] = ("de", "Deutsch"),
        [LanguageType.Italian] = ("it", "Italiano"),
        [LanguageType.Dutch] = ("nl", "Nederlandse taal"),
        [LanguageType.Russian] = ("ru", "русский"),
        [LanguageType.Arabic] = ("ar", "العربية"),
        [LanguageType.Korean] = ("ko", "한국어"),
        [LanguageType.Vietnamese] = ("vi", "Tiếng việt"),
    };

    private LanguageType m_currentLanguageType = LanguageType.English;

    public LanguageType GetCurrentLanguageType => m_currentLanguageType;

    public int GetName() => (int)DataName.LanguageDataModule;

    public void RegisterEvents(EventSystemManager manager) =>
        manager.RegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE, RefreshLanguageHandle);

    public void UnRegisterEvents(EventSystemManager manager) =>
        manager.UnRegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE, RefreshLanguageHandle);

    public void Reset()
    {
    }

    /// <summary>Takes the stored language without an event. With none stored, switches to the one that suits the device.</summary>
    public void CheckLanguage()
    {
        if (Utility.PlayerPrefs.HasKey(LocalDataName.CURRENTLANGUAGETYPEKEY))
        {
            // The stored number is cast without a range check, so 12 becomes Vietnamese, and a
            // number without a row becomes current too. MakeCurrent copes with that when it picks
            // the abbreviation.
            MakeCurrent((LanguageType)Utility.PlayerPrefs.GetInt(LocalDataName.CURRENTLANGUAGETYPEKEY));
            ULog.Log($"CheckLanguage ---->_type={m_currentLanguageType}");
            return;
        }

        var system = Device.Current.SystemLanguage;
        // Only Vietnamese and Chinese are matched. A device set to traditional Chinese starts in
        // simplified Chinese, and a French one starts in English although the table has a French
        // row.
        var language = system switch
        {
            SystemLanguage.Vietnamese => LanguageType.Vietnamese,
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional =>
                LanguageType.ChineseSimplified,
            _ => LanguageType.English,
        };
        RequestSwitch(this, language);
        ULog.Log($"CheckLanguage---->_type ={language} ,system = {system}");
    }

    /// <summary>The language's name in that language.</summary>
    public string GetLanguageName(LanguageType type) => languagedic.TryGetValue(type, out var row) ? row.Name : Unknown;

    public string GetLanguageAbbr(LanguageType type) => languagedic.TryGetValue(type, out var row) ? row.Abbr : Unknown;

    /// <summary>Adds or replaces a row of the language table, for the life of the process.</summary>
    public void SetLanguageNameAndAbbr(LanguageType type, string name, string abbr) => languagedic[type] = (abbr, name);

    internal static void RequestSwitch(object sender, LanguageType language)
    {
        // One shared argument object serves every request, and the next SetData overwrites it. A
        // handler should copy the language out during the dispatch and not keep the object.
        var argument = Singleton<EventArgLanguageType>.Instance;
        argument.SetData(language);
        GameApp.Event.DispatchNow(sender, LocalMessageName.CC_REFRESH_LANGUAGE, argument);
    }

    private void RefreshLanguageHandle(object? sender, int type, BaseEventArgs? eventObject)
    {
        // The pattern also rejects null, so an event without a language changes and saves nothing.
        if (eventObject is not EventArgLanguageType argument)
            return;

        MakeCurrent(argument.LanguageType);
        ULog.Log($"RefreshLanguageHandle ---->{m_currentLanguageType}");
        // Saved before the finish event goes out, so a listener that reads the preferences already
        // finds the new language.
        Utility.PlayerPrefs.SetInt(LocalDataName.CURRENTLANGUAGETYPEKEY, (int)m_currentLanguageType);
        GameApp.Event.DispatchNow(this, LocalMessageName.CC_REFRESH_LANGUAGE_FINISH);
    }

    private void MakeCurrent(LanguageType language)
    {
        m_currentLanguageType = language;
        // The row is checked first because GetLanguageAbbr would answer a missing one with the
        // Unknown text, which is no language code. Normal (-1) thus gives "en" here, while
        // m_currentLanguageType keeps -1.
        TextLanguage.Current = GetLanguageAbbr(languagedic.ContainsKey(language) ? language : LanguageType.English);
    }
}
