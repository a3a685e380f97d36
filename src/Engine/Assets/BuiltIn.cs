namespace Engine;

/// <summary>Loads what ships inside the player, before returning. What it loads stays until the world quits.</summary>
public static class BuiltIn
{
    /// <summary>The folder of the built-in resources, under the player's content.</summary>
    public const string ResourcesFolder = "Assets/Resources";

    /// <summary>A built-in resource. Null when there is none of that type, and also, with an error line, when it is broken.</summary>
    /// <param name="name">The path under <see cref="ResourcesFolder"/>, without extension.</param>
    public static T? Load<T>(string name)
        where T : EngineObject
    {
        string stem = $"{ResourcesFolder}/{name}";
        var location = Locate(AssetAddress.FolderOf(stem))
            .FirstOrDefault(found => Path.ChangeExtension(found.Address, null) == stem && AssetKinds.MayGive(found.Address, typeof(T)));
        try
        {
            return location is null ? null : (T?)Keep(location).Find(typeof(T), null);
        }
        catch (AssetException error)
        {
            EngineLog.Error(error.Message);
            return null;
        }
    }

    /// <summary>Any built-in asset, by its whole address.</summary>
    /// <exception cref="AssetException">It is missing, broken or of another type.</exception>
    public static T LoadAt<T>(string address)
        where T : EngineObject
    {
        var (file, part) = AssetAddress.Split(address);
        var location = Locate(file).FirstOrDefault(found => found.Address == file);
        return Keep(location ?? throw new AssetException($"\"{file}\" is not in the player's content.")).Get<T>(part);
    }

    /// <summary>The built-in locations for an address or a folder.</summary>
    public static IEnumerable<AssetLocation> Locate(string key)
    {
        var locators = World.Current.Service<LocatorList>();
        return Enumerable.Reverse(locators.All).Append(locators.BuiltIn).SelectMany(locator => locator.Locate(key))
            .Where(location => location is not BundledLocation)
            .DistinctBy(location => location.Address);
    }

    private static LoadedFile Keep(AssetLocation location) => World.Current.Service<AssetStore>().AcquireNow(location);
}
