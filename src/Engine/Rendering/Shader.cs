namespace Engine;

/// <summary>A GLSL program. A stage without source is the standard one: the texture times the vertex colour.</summary>
public sealed partial class Shader : DeviceAsset
{
    public string? VertexSource { get; init; }

    public string? FragmentSource { get; init; }

    public BlendMode Blend { get; init; }

    /// <summary>The values of the uniforms that a material leaves unset.</summary>
    public MaterialProperties Defaults { get; init; } = new();
}
