/*
 * Records its lifecycle calls under its id, which is also the name the state manager finds it by.
 */
using Framework;
using Framework.EventSystem;
using Framework.State;

namespace Shell.Tests.Core;

/// <summary>A state that leaves a <see cref="Trail"/>.</summary>
public sealed class ProbeState(int id) : State
{
    public override int GetName() => id;

    /// <summary>
    /// Reads the manager's current state during the call, which shows that it changes only after
    /// entry: going from 3 to 5 records "5.OnEnter during 3".
    /// </summary>
    public override void OnEnter() => Trail.Add($"{id}.OnEnter during {GameApp.State.GetCurrentStateName()}");

    public override void OnExit() => Trail.Add($"{id}.OnExit");

    public override void OnUpdate(float deltaTime, float unscaledDeltaTime) =>
        Trail.Add($"{id}.OnUpdate({deltaTime}, {unscaledDeltaTime})");

    public override void OnLateUpdate(float deltaTime, float unscaledDeltaTime) => Trail.Add($"{id}.OnLateUpdate");

    public override void RegisterEvents(EventSystemManager manager) => Trail.Add($"{id}.RegisterEvents");

    public override void UnRegisterEvents(EventSystemManager manager) => Trail.Add($"{id}.UnRegisterEvents");
}
