/*
 * Parses the atlas at once but cuts its sprites only in Build, because each rectangle must be
 * checked against the size of the loaded texture.
 */
namespace Engine;

/// <summary>Reads a sprite atlas: the address of a texture, and a rectangle of it for each name.</summary>
internal static class AtlasFile
{
    public static AssetDraft Read(AssetFile file)
    {
        var atlas = SettingsObject.Parse(file.Bytes).Allowing("texture", "sprites");
        string address = AssetAddress.Resolve(atlas.Text("texture") ?? throw SettingsObject.Wrong("texture", "given"), file.Address);
        var entries = atlas.Object("sprites");
        return new AssetDraft([address], resolve =>
        {
            var texture = (Texture?)resolve(address, typeof(Texture)) ?? throw new InvalidDataException($"\"{address}\" is no texture.");
            // The atlas goes first and its sprites after it, since LoadedFile.Find skips the first
            // object when it looks for a named part such as "ui.sprites#hero".
            Sprite[] sprites = [.. entries.Names.Select(name => Cut(texture, name, entries.Object(name)))];
            return [new SpriteAtlas(sprites), .. sprites];
        });
    }

    private static Sprite Cut(Texture texture, string name, SettingsObject entry)
    {
        // A missing "rect" becomes four zeros, so it is refused by the check below like an empty
        // one.
        var numbers = entry.Allowing([.. SpriteSettings.Names, "rect"]).Numbers("rect", 4) ?? default;
        var region = new Rect(numbers.X, numbers.Y, numbers.Z, numbers.W);
        if (region.IsEmpty || region.X < 0 || region.Y < 0 || region.XMax > texture.Width || region.YMax > texture.Height)
            throw SettingsObject.Wrong(name, "given a \"rect\" inside the texture");

        return new SpriteSettings(entry).Cut(texture, region, name);
    }
}
