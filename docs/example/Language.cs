using Framework;
using Framework.Logic.Modules;

namespace HotFix;

/// <summary>Switches the language of the whole application.</summary>
public static class Language
{
    /// <summary>
    /// Event 1 asks the shell for the switch. The shell stores the language and then sends event 2, to which texts from templates
    /// listen by themselves, and texts set from code through their window.
    /// </summary>
    public static void Switch(LanguageType language)
    {
        var request = Singleton<EventArgLanguageType>.Instance;
        request.SetData(language);
        GameApp.Event.DispatchNow(null, LocalMessageName.CC_REFRESH_LANGUAGE, request);
    }
}
