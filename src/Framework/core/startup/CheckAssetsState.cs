using Engine;

namespace Framework.Logic.Modules;

/// <summary>The first state: it shows the start-up check. Leaving it is up to the game module.</summary>
public sealed class CheckAssetsState : State.State
{
    internal const string SceneName = "CheckAssets";

    public override int GetName() => (int)StateName.CheckAssetsState;

    public override void OnEnter() => ShowCheck().Forget();

    public override void OnExit()
    {
    }

    public override void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
    }

    private static async Task ShowCheck()
    {
        await Scenes.Load(SceneName);
        await GameApp.View.OpenView((int)ViewName.CheckAssetsViewModule);
    }
}
