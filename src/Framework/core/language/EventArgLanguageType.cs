using Framework.EventSystem;

namespace Framework.Logic.Modules;

/// <summary>The argument of <see cref="LocalMessageName.CC_REFRESH_LANGUAGE"/>: the language to switch to.</summary>
public sealed class EventArgLanguageType : BaseEventArgs
{
    public LanguageType m_languageType;

    public LanguageType LanguageType => m_languageType;

    public void SetData(LanguageType languageType) => m_languageType = languageType;

    public override void Clear() => m_languageType = LanguageType.English;
}
