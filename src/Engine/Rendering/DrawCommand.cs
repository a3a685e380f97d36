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

    /// <summary>
    /// In <see cref="Screen"/> units: the most that one pixel of the texture spans on the screen, along either of its sides. 0 where
    /// the drawable does not say, which has the device hold the texture whole.
    /// </summary>
    public float TexelSpan;

    /// <summary>In <see cref="Screen"/> units; nothing is drawn outside it.</summary>
    public Rect? Clip;

    public StencilUse Stencil;
    public byte StencilDepth;
}
