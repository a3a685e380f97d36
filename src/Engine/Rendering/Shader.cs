namespace Engine;

/// <summary>A GLSL program. A stage without source is the standard one: the texture times the vertex colour.</summary>
public sealed partial class Shader : DeviceAsset
{
    public string? VertexSource { get; init; }

    public string? FragmentSource { get; init; }

    public BlendMode Blend { get; init; }

    /// <summary>Everything is drawn a second time, on top of the first; the uniform "uPass" is 0 and then 1.</summary>
    public bool DrawsTwice { get; init; }

    /// <summary>The values of the uniforms that a material leaves unset.</summary>
    public MaterialProperties Defaults { get; init; } = new();
}
