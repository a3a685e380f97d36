namespace Engine;

/// <summary>Where the asset with one address is found.</summary>
/// <param name="internalId">The path of the file. Locations with the same id share one loaded asset.</param>
public class AssetLocation(string address, string internalId)
{
    public string Address { get; } = address;

    public string InternalId { get; } = internalId;

    public override string ToString() => Address;

    /// <summary>Whether it can be read without <see cref="FetchAsync"/>. Any thread.</summary>
    internal virtual bool IsAtHand() => true;

    /// <summary>Brings the asset onto this machine. Main thread only.</summary>
    internal virtual Task FetchAsync() => Task.CompletedTask;

    /// <summary>Any thread.</summary>
    /// <param name="path">The <see cref="InternalId"/>, as the game has transformed it.</param>
    internal virtual AssetFile Read(string path) => AssetFile.Read(Address, path);

    /// <summary>A location that this asset's references prefer to the locators' answer.</summary>
    internal virtual AssetLocation? Neighbour(string address) => null;
}
