using System.Numerics;

namespace Engine;

/// <summary>A region of a texture. It does not own the texture.</summary>
public sealed class Sprite : Asset
{
    /// <param name="region">In pixels, from the texture's lower left corner.</param>
    /// <param name="pivot">As fractions of the region.</param>
    public Sprite(Texture texture, Rect region, Vector2 pivot)
    {
        Texture = texture;
        Region = region;
        Pivot = pivot;
    }

    /// <summary>The whole texture, with the pivot at its centre.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(Vector2.Zero, texture.Size), new Vector2(0.5f))
    {
    }

    public Texture Texture { get; }

    public Rect Region { get; }

    public Vector2 Pivot { get; }

    /// <summary>The rim, in pixels, that a sliced image does not stretch.</summary>
    public Edges Border { get; init; }

    /// <summary>Pixels per unit of a scene camera's world. In the UI one pixel is one unit.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>The region in texture coordinates.</summary>
    public Rect Uv => new(Region.Min / Texture.Size, Region.Size / Texture.Size);
}
