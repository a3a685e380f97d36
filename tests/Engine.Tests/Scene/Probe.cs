namespace Engine.Tests;

/// <summary>Writes each callback it gets to a shared journal as "name.callback", then runs the test's reaction.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public Action<string>? React { get; set; }

    /// <summary>Adds a probe on a new entity, which wakes only once the probe is set up.</summary>
    public static Probe Make(string name, List<string> journal, Transform? parent = null, Action<string>? react = null)
    {
        var probe = Entity.Dormant(name).Add<Probe>();
        probe.Journal = journal;
        probe.React = react;
        if (parent is null)
            probe.Entity.MoveTo(Scenes.Active);
        else
            probe.Transform.SetParent(parent);
        return probe;
    }

    protected override void WhenCreated() => Note("created");

    protected override void WhenEnabled() => Note("enabled");

    protected override void WhenStarted() => Note("started");

    protected override void EachPhysicsStep() => Note("physics");

    protected override void EachFrame() => Note("frame");

    protected override void EachLateFrame() => Note("late");

    protected override void WhenDisabled() => Note("disabled");

    protected override void WhenDestroyed() => Note("destroyed");

    protected override void WhenFocusChanged(bool hasFocus) => Note("focus");

    protected override void WhenPauseChanged(bool paused) => Note("pause");

    protected override void WhenQuitting() => Note("quitting");

    private void Note(string callback)
    {
        Journal.Add($"{Name}.{callback}");
        React?.Invoke(callback);
    }
}
