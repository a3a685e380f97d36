using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>Builds atlases at run time.</summary>
public static class UDynamicTexturePacker
{
    private const int StartSize = 4;

    /// <summary>Packs the textures into <paramref name="texture"/>, which is made when it is null, and which the caller destroys.</summary>
    /// <returns>An atlas with a sprite for each texture that is not missing, named like it; null when they do not fit.</returns>
    public static UAtlasData? DynamicTexturePacker(ref Texture? texture, IReadOnlyList<Texture?> textures, int padding, int maxSize, bool forceSquare)
    {
        var packed = texture ?? new Texture(StartSize, StartSize);
        if (UTexturePacker.PackTextures(packed, textures, StartSize, StartSize, padding, maxSize, forceSquare) is not { } rects)
        {
            if (packed != texture)
                packed.Destroy();
            return null;
        }

        texture = packed;
        return new UAtlasData
        {
            m_padding = padding,
            m_forceSquare = forceSquare,
            m_enginePacker = false,
            m_texture = packed,
            m_sprites = [.. textures.Zip(rects).Where(pair => pair.First.Exists()).Select(pair => EntryFor(pair.First!.Name, packed, pair.Second))],
        };
    }

    private static USpriteData EntryFor(string name, Texture packed, Rect packedUv)
    {
        var region = UAtlasData.Rounded(new Rect(packedUv.Min * packed.Size, packedUv.Size * packed.Size));
        var sprite = new Sprite(packed, region, new Vector2(0.5f)) { Name = name };
        var uv = sprite.Uv;
        return new USpriteData
        {
            m_name = name,
            m_sprite = sprite,
            m_rect = region,
            m_pivot = sprite.Pivot,
            m_uv = [new(uv.XMin, uv.YMax), uv.Max, uv.Min, new(uv.XMax, uv.YMin)],
        };
    }
}
