using System.Numerics;

namespace Engine;

/// <summary>A shader with values for it. A change shows in the next frame drawn.</summary>
/// <param name="shader">Null for the standard one.</param>
public sealed partial class Material(Shader? shader) : Asset
{
    /// <summary>The uniform that the standard shader multiplies its output by.</summary>
    public const string ColorProperty = "_Color";

    private int _version;

    public Shader? Shader { get; } = shader;

    public MaterialProperties Properties { get; } = new();

    /// <summary>Sampled when what is drawn brings no texture of its own.</summary>
    public Texture? MainTexture
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 TextureOffset
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 TextureScale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>Counts the changes to the material, its values and its shader's defaults.</summary>
    public int Version => _version + Properties.Version + (Shader?.Defaults.Version ?? 0);

    public Color Color
    {
        get => TryGet(ColorProperty, out var value) ? Color.FromVector(value) : Color.White;
        set => Properties.SetColor(ColorProperty, value);
    }

    /// <summary>The material's own value, or else the shader's default.</summary>
    public bool TryGet(string name, out Vector4 value) =>
        Properties.TryGet(name, out value) || (Shader is not null && Shader.Defaults.TryGet(name, out value));

    /// <summary>A material of its own with the same values; the caller destroys it.</summary>
    public Material Copy()
    {
        var copy = new Material(Shader) { Name = Name, MainTexture = MainTexture, TextureOffset = TextureOffset, TextureScale = TextureScale };
        copy.Properties.CopyFrom(Properties);
        return copy;
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            _version++;
        field = value;
    }
}
