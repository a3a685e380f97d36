namespace Engine;

/// <summary>
/// One number that an animator drives. It is touched only while a clip or a blend needs it, and whatever other code
/// writes to it becomes its resting value, so an animator and a tween can share an object.
/// </summary>
internal sealed class AnimatedValue(NumberProperty property, int stateCount)
{
    private bool _held;
    private float _rest;
    private float _written;
    private float _blendStart;

    /// <summary>Each state's track for this number, if it has one.</summary>
    public AnimationTrack?[] Tracks { get; } = new AnimationTrack?[stateCount];

    public void BeginBlend()
    {
        if (property.Owner.Exists())
            _blendStart = property.Value;
    }

    /// <param name="blend">How far the blend into the state has come, from 0 to 1.</param>
    public void Apply(int state, float time, float blend)
    {
        var track = Tracks[state];
        if (track is null && blend >= 1)
        {
            Release();
            return;
        }

        if ((track is null && !_held) || !property.Owner.Exists())
            return;

        float current = property.Value;
        if (!_held || current != _written)
            _rest = current;

        float target = track is null ? _rest : track.Curve.Evaluate(time) * (track.Relative ? _rest : 1);
        property.Value = blend < 1 ? float.Lerp(_blendStart, target, blend) : target;

        // Read back, because a setter may round or clamp.
        _written = property.Value;
        _held = true;
    }

    public void Release()
    {
        if (_held && property.Owner.Exists() && property.Value == _written)
            property.Value = _rest;
        _held = false;
    }

    /// <summary>One value for each number that any state animates. A track that finds nothing is reported and left out.</summary>
    public static AnimatedValue[] Bind(AnimatorController controller, Transform root)
    {
        var values = new Dictionary<(string, string, string), AnimatedValue?>();
        for (int state = 0; state < controller.States.Count; state++)
        {
            foreach (var track in controller.States[state].Clip.Tracks)
            {
                var key = (track.Path, track.Component, track.Property);
                if (!values.TryGetValue(key, out var value))
                {
                    if (NumberProperty.Find(root, track) is { } property)
                        value = new AnimatedValue(property, controller.States.Count);
                    else
                        EngineLog.Error($"'{controller.Name}' animates {key}, which '{root.Name}' does not have.", root);
                    values[key] = value;
                }

                value?.Tracks[state] = track;
            }
        }

        return [.. values.Values.OfType<AnimatedValue>()];
    }
}
