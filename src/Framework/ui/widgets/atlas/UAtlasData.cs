using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>An atlas: one texture, and the name and rectangle of each image in it.</summary>
public class UAtlasData : DataAsset
{
    /// <summary>The gap at the right and top of each image, in pixels.</summary>
    public int m_padding = 2;

    public bool m_forceSquare = true;

    /// <summary>This and <see cref="m_texturePacker"/> are for the tools that build atlases.</summary>
    public bool m_enginePacker = true;

    public bool m_texturePacker;
    public Texture? m_texture;
    public Material? m_material;
    public USpriteData[]? m_sprites;

    private Dictionary<string, USpriteData>? m_spriteDataDic;

    /// <summary>Of two entries with one name, an enabled asset answers the last and any other the first.</summary>
    public USpriteData? GetSpriteDataByName(string name) =>
        m_spriteDataDic is null ? m_sprites?.FirstOrDefault(entry => entry.m_name == name) : m_spriteDataDic.GetValueOrDefault(name);

    public Sprite? GetSpriteByName(string spriteName) => GetSpriteDataByName(spriteName)?.m_sprite;

    /// <summary>For an entry without a sprite, makes a new one over its rectangle on every call.</summary>
    public Sprite? GetSpriteByNameOrRect(string spriteName) => GetSpriteDataByName(spriteName) switch
    {
        { m_sprite: { } sprite } => sprite,
        { } entry when m_texture.Exists() => new Sprite(m_texture, entry.m_rect, new Vector2(0.5f)),
        _ => null,
    };

    /// <summary>A new texture with the sprite's pixels, which the caller destroys.</summary>
    public Texture? GetSpriteTextureBySprite(Sprite? sprite)
    {
        if (sprite is null || !m_texture.Exists())
            return null;

        var region = Rounded(sprite.Region);
        var block = new PixelRect((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height);
        var texture = new Texture(block.Width, block.Height) { Name = sprite.Name };
        texture.CopyPixels(m_texture, block, 0, 0);
        texture.Apply();
        return texture;
    }

    /// <inheritdoc cref="GetSpriteTextureBySprite"/>
    public Texture? GetSpriteTextureByUISpriteData(USpriteData? spriteData) => GetSpriteTextureBySprite(spriteData?.m_sprite);

    /// <inheritdoc cref="GetSpriteTextureBySprite"/>
    public Texture? GetSpriteTextureByName(string spriteName) => GetSpriteTextureByUISpriteData(GetSpriteDataByName(spriteName));

    internal static Rect Rounded(Rect rect) => new(Vector2.Round(rect.Min), Vector2.Round(rect.Size));

    protected override void WhenEnabled() => m_spriteDataDic ??= m_sprites?.ByName(entry => entry.m_name, entry => entry);

    protected override void WhenDestroyed() => m_spriteDataDic?.Clear();
}
