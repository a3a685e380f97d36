namespace Engine;

/// <summary>Maps keys to locations. An asset's keys are its address and the path of each folder above it.</summary>
public class AssetLocator
{
    private readonly OrderedDictionary<string, List<AssetLocation>> _locations = [];

    public AssetLocator(string id, IEnumerable<AssetLocation> locations)
    {
        Id = id;
        foreach (var location in locations)
        {
            for (string key = location.Address; key != ""; key = AssetAddress.FolderOf(key))
            {
                if (!_locations.TryGetValue(key, out var known))
                    _locations[key] = known = [];
                known.Add(location);
            }
        }
    }

    public string Id { get; }

    /// <summary>Where its assets are, as an error names it: a folder's path or a catalog's URL.</summary>
    public string Where { get; init; } = "";

    public IEnumerable<object> Keys => _locations.Keys;

    /// <summary>Serves the files that are under <paramref name="folder"/> now.</summary>
    public static AssetLocator OfFolder(string folder) =>
        new(folder, AddressesIn(folder).Select(address => new AssetLocation(address, Path.Combine(folder, address)))) { Where = folder };

    /// <summary>The addresses of a content folder, sorted. Hidden files and settings files are no assets.</summary>
    public static IEnumerable<string> AddressesIn(string folder) => !Directory.Exists(folder)
        ? []
        : Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Select(path => Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(AssetAddress.NamesAnAsset)
            .Order(StringComparer.Ordinal);

    public IReadOnlyList<AssetLocation> Locate(string key) => _locations.GetValueOrDefault(key) ?? [];

    /// <summary>The location with exactly this address, or null.</summary>
    public AssetLocation? Find(string address) => Locate(address).FirstOrDefault(location => location.Address == address);
}
