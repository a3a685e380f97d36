using System.Numerics;

namespace Engine;

/// <summary>Values for a shader's uniforms, by name. Every value is held as four numbers; a single number is the first.</summary>
public sealed class MaterialProperties
{
    private readonly Dictionary<string, Vector4> _values = [];

    public void SetFloat(string name, float value) => _values[name] = new Vector4(value, 0, 0, 0);

    public void SetColor(string name, Color value) => _values[name] = value.ToVector();

    public void SetVector(string name, Vector4 value) => _values[name] = value;

    public bool TryGet(string name, out Vector4 value) => _values.TryGetValue(name, out value);

    public void Clear() => _values.Clear();

    /// <summary>Replaces all values with those of <paramref name="source"/>.</summary>
    public void CopyFrom(MaterialProperties source)
    {
        if (source == this)
            return;

        _values.Clear();
        foreach (var (name, value) in source._values)
            _values[name] = value;
    }
}
