using Framework;
using Framework.ViewModule;

namespace HotFix;

/// <summary>Every window of the lobby, with its template and its layer.</summary>
public static class Windows
{
    // The ids below it are left to the shell.
    private const int FirstId = 100;

    private static readonly List<Window> s_all = [];

    public static Window Home { get; } = Declare("Home/HomeWindow", UILayers.First);

    public static Window Settings { get; } = Declare("Settings/Settings", UILayers.Second);

    public static Window Letter { get; } = Declare("Mail/Letter", UILayers.Second);

    public static Window Prize { get; } = Declare("Gallery/Prize", UILayers.Second);

    public static Window Dialog { get; } = Declare("Widgets/Dialog", UILayers.Third);

    public static void Register()
    {
        foreach (var window in s_all)
            GameApp.View.RegisterViewModule(new ViewModuleData(window.Id, null, window.Template, isCanDestory: true));
    }

    /// <summary>The shell has closed the windows by then, but it keeps their records.</summary>
    public static void Unregister()
    {
        foreach (var window in s_all)
            GameApp.View.UnRegisterViewModule(GameApp.View.GetViewModuleData(window.Id));
    }

    private static Window Declare(string template, UILayers layer)
    {
        var window = new Window(FirstId + s_all.Count, $"Assets/_Resources/UI/{template}.prefab", layer);
        s_all.Add(window);
        return window;
    }
}
