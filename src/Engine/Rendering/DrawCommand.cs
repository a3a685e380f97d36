using System.Numerics;

namespace Engine;

/// <summary>One draw call. There is no depth buffer: later commands cover earlier ones.</summary>
public struct DrawCommand
{
    public required Mesh Mesh;
    public int FirstIndex;
    public required int IndexCount;

    /// <summary>From the mesh's space to the world.</summary>
    public required Matrix4x4 Model;

    /// <summary>From the world to clip space, for row vectors as everywhere in <see cref="System.Numerics"/>.</summary>
    public required Matrix4x4 ViewProjection;

    /// <summary>Null or destroyed for the standard shader.</summary>
    public Material? Material;

    /// <summary>Values that win over the material's.</summary>
    public MaterialProperties? Overrides;

    /// <summary>Null or destroyed for the material's texture, or plain white without one.</summary>
    public Texture? Texture;

    /// <summary>In <see cref="Screen"/> units; nothing is drawn outside it.</summary>
    public Rect? Clip;

    public StencilUse Stencil;
    public byte StencilDepth;
}
