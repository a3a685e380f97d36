namespace Engine;

/// <summary>Where the asset with one address is found.</summary>
/// <param name="internalId">The path of the file. Locations with the same id share one loaded asset.</param>
public class AssetLocation(string address, string internalId)
{
    public string Address { get; } = address;

    public string InternalId { get; } = internalId;

    public override string ToString() => Address;

    /// <summary>Brings the asset onto this machine.</summary>
    internal virtual Task FetchAsync() => Task.CompletedTask;

    /// <summary>Called on the main thread; what it answers may run on any.</summary>
    internal virtual Func<AssetFile> Reader()
    {
        string path = AssetSystem.Transformed(this);
        return () => AssetFile.Read(Address, path);
    }

    /// <summary>A location that this asset's references prefer to the locators' answer.</summary>
    internal virtual AssetLocation? Neighbour(string address) => null;
}
