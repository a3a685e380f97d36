/*
 * Moves an animator through its controller's states and writes the current clip's values. Once a
 * frame the runner calls Step, which binds the values if needed, takes at most one transition,
 * advances the clip and sends its cues, then applies each value. Enter is the common way into a
 * state, for transitions and for Rewind. A cue's receiver can call back into the animator in
 * mid-step, so cues report whether the state was entered anew.
 */
namespace Engine;

public sealed partial class Animator
{
    // Keeps a float's rounding from costing a whole frame.
    private const float Margin = 1e-5f;

    private int _state;
    private float _time;
    private int _nextCue;
    private float _blendLength;
    private float _blendTime;
    private bool _reachedEnd;

    // Counts the states entered, so that a step can tell when a cue's receiver has started the animator over.
    private int _entries;

    internal void Step()
    {
        if (Controller is not { States.Count: > 0 } controller)
            return;

        _values ??= AnimatedValue.Bind(controller, Transform);
        TakeTransition(controller);
        if (_stopped)
            return;

        float delta = (UnscaledTime ? Time.UnscaledDelta : Time.Delta) * MathF.Max(Speed, 0);
        _blendTime += delta;
        if (!AdvanceClip(controller.States[_state].Clip, delta))
            return;

        // A blend length of 0 gives 1 here without a division; 0.2 s into a blend of 0.5 s gives
        // 0.4.
        float blend = _blendTime + Margin < _blendLength ? _blendTime / _blendLength : 1;
        foreach (var value in _values)
            value.Apply(_state, _time, blend);
    }

    private void TakeTransition(AnimatorController controller)
    {
        string current = State;
        foreach (var transition in controller.Transitions)
        {
            if (transition.From != "" && transition.From != current)
                continue;

            // _reachedEnd dates from the previous step, so the clip's last pose is shown before
            // the way out. A stopped animator leaves only by a trigger.
            bool due = transition.Trigger == "" ? _reachedEnd && !_stopped : _triggers.Remove(transition.Trigger);
            if (due && controller.IndexOf(transition.To) is >= 0 and var next)
            {
                Enter(next, transition.Blend);
                return;
            }
        }
    }

    private void Enter(int state, float blend)
    {
        _state = state;
        _time = _blendTime = 0;
        _nextCue = 0;
        _blendLength = blend;
        _reachedEnd = _stopped = false;
        _entries++;
        foreach (var value in _values ?? [])
            value.BeginBlend();
    }

    /// <summary>False when a cue's receiver has started the animator over.</summary>
    private bool AdvanceClip(AnimationClip clip, float delta)
    {
        float after = _time + delta;
        _reachedEnd = after + Margin >= clip.Length;
        _time = _reachedEnd ? clip.Length : after;
        if (!SendDueCues(clip))
            return false;
        // A length of 0 must not reach the remainder below. With length 1, time 0.9 and delta
        // 0.25, cues up to 1 go out, then those up to 0.15.
        if (!_reachedEnd || !clip.Loop || clip.Length <= 0)
            return true;

        // The laps that a long stall has skipped send no cues.
        _time = MathF.Max(after - clip.Length, 0) % clip.Length;
        _nextCue = 0;
        return SendDueCues(clip);
    }

    private bool SendDueCues(AnimationClip clip)
    {
        int entry = _entries;
        while (entry == _entries && _nextCue < clip.Cues.Count && clip.Cues[_nextCue].Time <= _time + Margin)
        {
            // Counted before sending, because a receiver that starts over sets _nextCue to 0.
            var cue = clip.Cues[_nextCue++];
            if (!Entity.Send(cue.Message, cue.Argument) && Entity.IsActive)
                EngineLog.Warning($"No component of '{Name}' has a method '{cue.Message}' for the animation's cue.", this);
        }

        return entry == _entries;
    }
}
