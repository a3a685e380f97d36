namespace Engine;

/// <summary>How a texture's pixels are stored.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes a pixel, with straight alpha.</summary>
    Rgba32,

    /// <summary>One byte a pixel, sampled as white with that alpha.</summary>
    Alpha8,
}
