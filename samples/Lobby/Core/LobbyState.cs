using Engine;
using Framework;
using Framework.Logic.Modules;
using Framework.State;

namespace HotFix;

/// <summary>The state in which the home window is open and the music plays.</summary>
public sealed class LobbyState : State
{
    public const int Id = 100;

    private const string Music = "Assets/_Resources/Music/Lobby.ogg";

    public override int GetName() => Id;

    public override void OnEnter() => Open().Forget();

    /// <summary>Runs only at the next start-up, when the shell has long closed the windows and stopped the music.</summary>
    public override void OnExit()
    {
    }

    public override void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
    }

    private static async Task Open()
    {
        await Windows.Home.Open();
        if (Windows.Home.View<HomeView>() is not { } home || !await home.ShowTab(HomeView.FirstTab))
            return;

        // The check window stays until now, so that no frame shows an empty screen.
        if (GameApp.View.IsOpened(ViewName.CheckAssetsViewModule))
            GameApp.View.CloseView(ViewName.CheckAssetsViewModule);
        GameApp.Sound.PlayBackground(Music, 1);
        EngineLog.Info("Lobby ready");
    }
}
