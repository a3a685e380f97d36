/*
 * Cuts each picture out into a loose texture once, at the start, then packs a random share of them
 * at once and again on each tap of Repack. Pack rebuilds the cells of the sheet from the packer's
 * entries. The loose textures and the packed one belong to this component, which destroys them at
 * its end.
 */
using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>Packs a random choice of loose pictures into one texture, and shows each where the packer put it.</summary>
public sealed class AtlasExhibit : Behaviour
{
    private const int Padding = 8;
    private const int MaxSize = 1024;
    private const float ShareChosen = 0.8f;

    public Sprite[] Pictures = [];
    public Transform Sheet = null!;
    public Transform CellTemplate = null!;
    public Caption Summary = null!;
    public CustomButton Repack = null!;

    private Texture[] _loose = [];
    private Texture? _packed;

    protected override void WhenStarted()
    {
        // Largest area first; FindAll keeps this order for the packer.
        _loose = [.. Pictures.Select(CutOut).OrderByDescending(picture => picture.Width * picture.Height)];
        Repack.m_onClick = Pack;
        Pack();
    }

    protected override void WhenDestroyed()
    {
        _packed?.Destroy();
        foreach (var picture in _loose)
            picture.Destroy();
    }

    private static Texture CutOut(Sprite picture) => new UAtlasData { m_texture = picture.Texture }.GetSpriteTextureBySprite(picture)!;

    private void Pack()
    {
        var chosen = Array.FindAll(_loose, _ => RandomSource.Value < ShareChosen);
        var atlas = UDynamicTexturePacker.DynamicTexturePacker(ref _packed, chosen, Padding, MaxSize, forceSquare: true)!;
        // The loop ends when no child is left, so each must go at once: a destruction put off to
        // the frame's end would keep it spinning.
        while (Sheet.Children is [.., var former])
            former.Entity.DestroyNow();
        foreach (var entry in atlas.m_sprites!)
        {
            var cell = CellTemplate.Entity.Instantiate(Sheet).Transform;
            // The place in the texture, as fractions, becomes the place on the sheet: Uv from 0.25
            // to 0.5 spans the second quarter.
            cell.AnchorMin = entry.m_sprite!.Uv.Min;
            cell.AnchorMax = entry.m_sprite.Uv.Max;
            cell.Find("Picture")!.Entity.Get<Image>()!.Sprite = entry.m_sprite;
        }

        Summary.Show("atlas.summary", chosen.Length, _packed!.Width, _packed.Height);
    }
}
