/*
 * Records its lifecycle calls in the order they come, and one step for a Ping event that reaches
 * it between RegisterEvents and UnRegisterEvents.
 */
using Framework.EventSystem;
using Framework.ViewModule;

namespace Shell.Tests.Core;

/// <summary>A window that leaves a <see cref="Trail"/> and listens to <see cref="Ping"/> while it is open.</summary>
public sealed class ProbeWindow : BaseViewModule
{
    public const int Ping = 500;

    /// <summary>
    /// Off unless a test sets it, because a step for each frame would crowd a trail that tests
    /// compare whole.
    /// </summary>
    public bool ReportsUpdates;

    public override void OnCreate(object? data) => Trail.Add($"OnCreate({data})");

    public override void OnOpen(object? data) => Trail.Add($"OnOpen({data})");

    public override void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (ReportsUpdates)
            Trail.Add("Window.OnUpdate");
    }

    public override void OnClose() => Trail.Add("OnClose");

    public override void OnDelete() => Trail.Add("OnDelete");

    public override void RegisterEvents(EventSystemManager manager)
    {
        manager.RegisterEvent(Ping, OnPing);
        Trail.Add("RegisterEvents");
    }

    public override void UnRegisterEvents(EventSystemManager manager)
    {
        // Names the same id and handler as the registration, so the two calls stay a pair.
        manager.UnRegisterEvent(Ping, OnPing);
        Trail.Add("UnRegisterEvents");
    }

    private void OnPing(object? sender, int type, BaseEventArgs? eventArgs) => Trail.Add("Ping");
}
