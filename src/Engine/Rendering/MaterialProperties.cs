using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Values for a shader's uniforms, by name. Every value is held as four numbers; a single number is the first.</summary>
public sealed class MaterialProperties
{
    private readonly Dictionary<string, Vector4> _values = [];

    /// <summary>Counts the changes, so that a frame with the same values need not be drawn again.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public void SetVector(string name, Vector4 value)
    {
        ref var held = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, name, out bool existed);
        if (existed && held == value)
            return;

        held = value;
        Version++;
    }

    public bool TryGet(string name, out Vector4 value) => _values.TryGetValue(name, out value);

    public void Clear()
    {
        if (_values.Count == 0)
            return;

        _values.Clear();
        Version++;
    }

    /// <summary>Replaces all values with those of <paramref name="source"/>.</summary>
    public void CopyFrom(MaterialProperties source)
    {
        if (source == this)
            return;

        _values.Clear();
        foreach (var (name, value) in source._values)
            _values[name] = value;
        Version++;
    }
}
