using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>One image of a <see cref="UAtlasData"/>.</summary>
public sealed class USpriteData
{
    public string m_name = "";

    /// <summary>In the atlas's pixels.</summary>
    public Rect m_rect;

    public Vector2 m_pivot;
    public Vector2[]? m_uv;
    public Sprite? m_sprite;

    /// <summary>Names the source image for the tools that build atlases.</summary>
    public string? m_sourceTextureGuid;
}
