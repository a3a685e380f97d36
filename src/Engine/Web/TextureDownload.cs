namespace Engine;

/// <summary>Decodes the body as a PNG or JPEG image, whose pixels stay readable.</summary>
public sealed class TextureDownload : AssetDownload<Texture>
{
    private protected override Texture Decode(byte[] body) => Texture.Decode(body);
}
