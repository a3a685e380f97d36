namespace Framework.Logic.Modules;

/// <summary>The event types that the framework reserves.</summary>
public enum LocalMessageName
{
    None = 0,

    /// <summary>Asks for the language in its <see cref="EventArgLanguageType"/>.</summary>
    CC_REFRESH_LANGUAGE = 1,

    /// <summary>The new language is current and stored. No argument.</summary>
    CC_REFRESH_LANGUAGE_FINISH = 2,

    /// <summary>Left to the game module.</summary>
    CC_TipViewModule_AddNode = 3,

    /// <summary>A window has closed. No argument, so it does not say which.</summary>
    CC_Framework_CloseView = 90001,
}
