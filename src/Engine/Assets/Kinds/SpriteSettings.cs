using System.Numerics;

namespace Engine;

/// <summary>What an image's settings file, or an entry of an atlas, says about a sprite.</summary>
internal sealed class SpriteSettings(SettingsObject settings)
{
    private readonly Vector4 _border = settings.Numbers("border", 4) ?? Vector4.Zero;
    private readonly Vector2 _pivot = settings.Numbers("pivot", 2)?.AsVector2() ?? new Vector2(0.5f);
    private readonly float _pixelsPerUnit = settings.Numbers("pixelsPerUnit", 1)?.X ?? 100;

    public static string[] Names => ["border", "pivot", "pixelsPerUnit"];

    public Sprite Cut(Texture texture, Rect region, string name = "") => new(texture, region, _pivot)
    {
        Name = name,
        Border = new Edges(_border.X, _border.Y, _border.Z, _border.W),
        PixelsPerUnit = _pixelsPerUnit,
    };
}
