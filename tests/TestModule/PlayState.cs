using Framework.State;

namespace HotFix;

/// <summary>The module's one state, in which nothing happens.</summary>
public sealed class PlayState : State
{
    public const int Id = 100;

    public override int GetName() => Id;

    public override void OnEnter()
    {
    }

    public override void OnExit()
    {
    }

    public override void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
    }
}
