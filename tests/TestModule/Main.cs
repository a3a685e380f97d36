using Engine;
using Framework;
using Framework.Logic.Modules;

namespace HotFix;

/// <summary>
/// The smallest game module: it clears the screen and enters a state of its own. Tests meet it as bytes, so it reports its
/// calls to, and takes its texts from, services of the world.
/// </summary>
public sealed class Main
{
    public void OnStarUp()
    {
        Report(nameof(OnStarUp));
        if (GameApp.View.IsOpened(ViewName.CheckAssetsViewModule))
            GameApp.View.CloseView(ViewName.CheckAssetsViewModule);
        GameApp.State.RegisterState(new PlayState());
        GameApp.State.ActiveState(PlayState.Id);
    }

    public void OnShutDown()
    {
        JsonUse.LetGo();
        Report(nameof(OnShutDown));
    }

    public void OnApplicationFocus(bool hasFocus) => Report($"{nameof(OnApplicationFocus)}({hasFocus})");

    public static void OnApplicationPause(bool pauseStatus) => Report($"{nameof(OnApplicationPause)}({pauseStatus})");

    public void OnApplicationQuit() => Report(nameof(OnApplicationQuit));

    public string? GetLanguageInfoByID(LanguageType languageType, string id) =>
        World.Current.Find<Dictionary<(LanguageType, string), string>>()?.GetValueOrDefault((languageType, id));

    private static void Report(string call) => World.Current.Find<Action<string>>()?.Invoke(call);
}
