namespace Engine;

/// <summary>
/// A bundle held in memory, outside every catalog, so nothing vouches for where it came from.
/// Destroying it destroys the assets that were loaded from it.
/// </summary>
public sealed class Bundle : Asset
{
    private readonly byte[] _bytes;
    private readonly BundleIndex _index;
    private readonly Dictionary<string, AssetLocation> _locations;
    private readonly List<LoadedFile> _loaded = [];

    private Bundle(byte[] bytes)
    {
        _bytes = bytes;
        _index = BundleIndex.Read(new MemoryStream(bytes));
        _locations = _index.Addresses.ToDictionary(address => address, AssetLocation (address) => new Location(this, address));
    }

    public IReadOnlyCollection<string> Addresses => _locations.Keys;

    /// <summary>May run on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are no whole bundle.</exception>
    public static Bundle Read(byte[] bytes) => new(bytes);

    /// <summary>Loads an asset before returning. Null when the bundle holds none of that address and type.</summary>
    /// <exception cref="AssetException">The asset is broken.</exception>
    public T? Load<T>(string address)
        where T : EngineObject
    {
        var (name, part) = AssetAddress.Split(address);
        if (IsDying || !_locations.TryGetValue(name, out var location))
            return null;

        var file = World.Current.Service<AssetStore>().AcquireNow(location);
        _loaded.Add(file);
        return (T?)file.Find(typeof(T), part);
    }

    protected override void WhenDestroyed()
    {
        _loaded.ForEach(file => World.Current.Service<AssetStore>().Release(file));
        _loaded.Clear();
    }

    private sealed class Location(Bundle bundle, string address) : BundledLocation(address, $"bundle {bundle.InstanceId}")
    {
        internal override AssetFile Read(string path) => bundle._index.Extract(new MemoryStream(bundle._bytes), Address);

        internal override AssetLocation? Neighbour(string address) => bundle._locations.GetValueOrDefault(address);
    }
}
