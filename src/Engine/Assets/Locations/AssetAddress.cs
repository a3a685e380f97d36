namespace Engine;

/// <summary>An address is a file's path under a content folder, with "/" between its names and, after "#", a part of the file.</summary>
public static class AssetAddress
{
    /// <summary>Added to an address, names the file with that asset's settings.</summary>
    public const string SettingsSuffix = ".import";

    /// <summary>The address of the file alone, and the name of the part if one is given.</summary>
    public static (string File, string? Part) Split(string address) =>
        address.IndexOf('#') is >= 0 and var mark ? (address[..mark], address[(mark + 1)..]) : (address, null);

    /// <summary>False for a settings file.</summary>
    public static bool NamesAnAsset(string address) => !address.EndsWith(SettingsSuffix, StringComparison.Ordinal);

    /// <summary>The empty text at the top of the content folder.</summary>
    public static string FolderOf(string address) => address[..Math.Max(0, address.LastIndexOf('/'))];

    /// <summary>Makes an address that starts with "./" or "../" whole; any other is returned as it is.</summary>
    public static string Resolve(string address, string from)
    {
        if (!address.StartsWith("./", StringComparison.Ordinal) && !address.StartsWith("../", StringComparison.Ordinal))
            return address;

        var names = from.Split('/')[..^1].ToList();
        foreach (string name in address.Split('/'))
        {
            if (name == ".." && names is [.., not ".."])
                names.RemoveAt(names.Count - 1);
            else if (name != ".")
                names.Add(name);
        }

        return string.Join('/', names);
    }
}
