using System.Numerics;

namespace Engine.Kits;

/// <summary>What fills a slot: a picture, or an outline that is not drawn. Skins share it, so a change is made to a copy.</summary>
public sealed record Attachment
{
    /// <summary>Drawn with its pivot at <see cref="Position"/>.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>In the space of the slot's bone.</summary>
    public Vector2 Position { get; init; }

    public float Rotation { get; init; }

    /// <summary>Null for the sprite's own, which follows from its <see cref="Sprite.PixelsPerUnit"/>.</summary>
    public Vector2? Size { get; init; }

    /// <summary>The corners of a polygon, for a <see cref="BoxFollower"/>.</summary>
    public Vector2[] Outline { get; init; } = [];

    /// <summary>Not owned. Null for the rig's.</summary>
    public Material? Material { get; init; }

    /// <summary>False for an outline, and for a picture whose texture has been unloaded.</summary>
    internal bool IsDrawn => Sprite.Exists() && Sprite.Texture.Exists();

    /// <summary>From the attachment's space to its bone's.</summary>
    internal Matrix3x2 Placement => Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation)) with { Translation = Position };

    /// <summary>An attachment in the same place that shows another sprite, at that sprite's own size.</summary>
    public Attachment RemappedTo(Sprite sprite, Material? material) => this with { Sprite = sprite, Size = null, Material = material };
}
