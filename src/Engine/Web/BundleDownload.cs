namespace Engine;

/// <summary>Reads the body as a bundle. No catalog vouches for it, so the caller must trust the server.</summary>
public sealed class BundleDownload : AssetDownload<Bundle>
{
    private protected override Bundle Decode(byte[] body) => Bundle.Read(body);
}
