namespace Engine;

/// <summary>What two meshes must have in common to be drawn in one call.</summary>
internal readonly record struct BatchKey(Material? Material, Texture? Texture, Rect? Clip, StencilUse Stencil, byte StencilDepth)
{
    // Spelt out: the generated comparison makes a virtual call for each reference, on the hottest path of batching.
    public bool Matches(in BatchKey other) =>
        Texture == other.Texture && Material == other.Material && Stencil == other.Stencil && StencilDepth == other.StencilDepth && Clip == other.Clip;
}
