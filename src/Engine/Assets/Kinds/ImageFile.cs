using System.Numerics;

namespace Engine;

/// <summary>Reads an image as a texture and a sprite over all of it.</summary>
internal static class ImageFile
{
    public static AssetDraft Read(AssetFile file)
    {
        var settings = SettingsObject.Parse(file.Settings).Allowing([.. SpriteSettings.Names, "repeats", "smooth"]);
        var texture = Texture.Decode(file.Bytes, readable: false);
        texture.Repeats = settings.Flag("repeats") ?? texture.Repeats;
        texture.Smooth = settings.Flag("smooth") ?? texture.Smooth;
        return AssetDraft.Of(texture, new SpriteSettings(settings).Cut(texture, new Rect(Vector2.Zero, texture.Size)));
    }
}
