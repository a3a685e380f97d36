using System.Numerics;

namespace Engine;

/// <summary>A shader with values for it. A change shows in the next frame drawn.</summary>
/// <param name="shader">Null for the standard one.</param>
public sealed partial class Material(Shader? shader) : Asset
{
    /// <summary>The uniform that the standard shader multiplies its output by.</summary>
    public const string ColorProperty = "_Color";

    public Shader? Shader { get; } = shader;

    public MaterialProperties Properties { get; } = new();

    /// <summary>Sampled when what is drawn brings no texture of its own.</summary>
    public Texture? MainTexture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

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
}
