namespace Engine;

/// <summary>The bytes of one asset and, if it has one, of its settings file.</summary>
public sealed record AssetFile(string Address, byte[] Bytes, byte[]? Settings)
{
    /// <summary>What the loaded asset is called: the file's name without its last extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(Address);

    public static AssetFile Read(string address, string path)
    {
        string settings = path + AssetAddress.SettingsSuffix;
        return new AssetFile(address, File.ReadAllBytes(path), File.Exists(settings) ? File.ReadAllBytes(settings) : null);
    }
}
