namespace Engine;

/// <summary>
/// Plays the clips of an <see cref="AnimatorController"/> on its entity and those below it. Disabling it freezes it
/// where it is; switching its entity off puts the animated values back and starts it over.
/// </summary>
public sealed partial class Animator : Behaviour
{
    /// <summary>A factor on time; 0 or less holds the animation still.</summary>
    public float Speed = 1;

    /// <summary>Runs on real time, so also while the time scale is 0.</summary>
    public bool UnscaledTime;

    private readonly List<string> _triggers = [];
    private AnimatedValue[]? _values;
    private bool _stopped;

    /// <summary>Setting another one starts over in its first state.</summary>
    [Stored]
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Rewind();
        }
    }

    /// <summary>The name of the current state; empty without a controller.</summary>
    public string State => Controller is { States: [_, ..] states } ? states[_state].Name : "";

    /// <summary>The trigger stays set until a transition uses it up or it is reset.</summary>
    public void SetTrigger(string trigger)
    {
        if (!_triggers.Contains(trigger))
            _triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    /// <summary>Holds the values where they are until a trigger leads to a state.</summary>
    public void Stop() => _stopped = true;

    protected override void WhenEnabled() => World.Current.Service<AnimatorRunner>().Running.Add(this);

    protected override void WhenDisabled()
    {
        World.Current.Service<AnimatorRunner>().Running.Remove(this);
        if (!Entity.IsActive)
            Rewind();
    }

    private void Rewind()
    {
        foreach (var value in _values ?? [])
            value.Release();
        _values = null;
        _triggers.Clear();
        Enter(0, blend: 0);
    }
}
