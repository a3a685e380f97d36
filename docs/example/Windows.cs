using Framework;
using Framework.ViewModule;

namespace HotFix;

/// <summary>The module's windows. Ids below 100 are left to the shell, which uses 1 and 2.</summary>
public static class Windows
{
    public const int Tap = 100;
    public const int Pause = 101;

    private static readonly Dictionary<int, string> s_templates = new()
    {
        [Tap] = "Assets/_Resources/UI/Tap.prefab",
        [Pause] = "Assets/_Resources/UI/Pause.prefab",
    };

    /// <summary>Closing one of them destroys it and releases its template.</summary>
    public static void Register()
    {
        foreach (var (id, template) in s_templates)
            GameApp.View.RegisterViewModule(new ViewModuleData(id, null, template, isCanDestory: true));
    }

    /// <summary>The shell has closed the windows by the time the module shuts down, but it keeps their records.</summary>
    public static void Unregister()
    {
        foreach (int id in s_templates.Keys)
            GameApp.View.UnRegisterViewModule(GameApp.View.GetViewModuleData(id));
    }
}
