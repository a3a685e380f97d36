using System.Globalization;
using Engine;
using Framework.EventSystem;
using Framework.Logic.Modules;

namespace Framework.Logic.UI;

/// <summary>A label bound to one id of the language table. It fills itself, and follows language changes while it is enabled.</summary>
public class CustomLanguageText : Label
{
    public string m_languageId = "";

    /// <summary>The language of the look-up; each refresh replaces it with the current one.</summary>
    public LanguageType m_language = LanguageType.ChineseSimplified;

    public bool m_autoChangeLanguage = true;

    /// <inheritdoc cref="CustomText.m_autoLine"/>
    public bool m_autoLine = true;

    /// <inheritdoc cref="CustomText.m_autoSpace"/>
    public bool m_autoSpace = true;

    /// <summary>The text last looked up, after the transforms.</summary>
    [NonSerialized]
    public string? m_sourceText;

    /// <summary>Shows the text in the current language.</summary>
    public void OnRefresh()
    {
        if (GameApp.Data.Exists() && GameApp.Data.GetDataModule<LanguageDataModule>(DataName.LanguageDataModule) is { } languages)
            m_language = languages.GetCurrentLanguageType;
        SetContent();
    }

    /// <summary>Shows the text in <see cref="m_language"/>. Without an id, or before start-up, the label keeps what it shows.</summary>
    public void SetContent()
    {
        if (string.IsNullOrEmpty(m_languageId) || !GameApp.Data.Exists())
            return;

        m_sourceText = TextTransforms.Apply(LanguageManager.Instance.GetInfoByID(m_language, m_languageId), m_autoLine, m_autoSpace);
        Text = m_sourceText;
    }

    public void ChangeLanguageID(int languageid) => ChangeLanguageID(languageid.ToString(CultureInfo.InvariantCulture));

    public void ChangeLanguageID(string languageid)
    {
        m_languageId = languageid;
        OnRefresh();
    }

    public void OnLanguageChanged(object? sender, int type, BaseEventArgs? eventArgs) => OnRefresh();

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        OnRefresh();
        if (m_autoChangeLanguage && GameApp.Event.Exists())
            GameApp.Event.RegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE_FINISH, OnLanguageChanged);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();

        // Whatever the switch says now: it may have been on when the label was enabled.
        if (GameApp.Event.Exists())
            GameApp.Event.UnRegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE_FINISH, OnLanguageChanged);
    }
}
