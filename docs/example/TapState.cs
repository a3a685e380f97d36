using Engine;
using Framework;
using Framework.Logic.Modules;
using Framework.State;
using Framework.ViewModule;

namespace HotFix;

/// <summary>The one state of the game, in which the target window is open.</summary>
public sealed class TapState : State
{
    public const int Id = 100;

    public override int GetName() => Id;

    public override void OnEnter() => Open().Forget();

    /// <summary>Runs only at the next start-up, when the shell has long closed the windows of this copy of the module.</summary>
    public override void OnExit()
    {
    }

    public override void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
    }

    private static async Task Open()
    {
        await GameApp.View.OpenView(Windows.Tap, null, UILayers.First);
        if (!GameApp.View.IsOpened(Windows.Tap))
            return;

        // The check window stays until now, so that no frame shows an empty screen.
        GameApp.View.CloseView(ViewName.CheckAssetsViewModule);
        EngineLog.Info("Tap ready");
    }
}
