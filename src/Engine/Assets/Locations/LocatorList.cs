namespace Engine;

/// <summary>The world's locators. Where two know an address, the later one answers, so downloaded content wins over built-in.</summary>
internal sealed class LocatorList
{
    public LocatorList() => All = [BuiltIn];

    public AssetLocator BuiltIn { get; } = AssetLocator.OfFolder(World.Current.Options.ContentDirectory);

    /// <summary>Replaced as a whole, so that workers may look addresses up.</summary>
    public AssetLocator[] All { get; set; }

    public Func<AssetLocation, string>? TransformInternalId { get; set; }

    /// <summary>Puts <paramref name="locator"/> in the place of <paramref name="old"/>, or without one at the end.</summary>
    public void Put(AssetLocator locator, AssetLocator? old = null) =>
        All = All.Contains(old) ? [.. All.Select(known => known == old ? locator : known)] : [.. All, locator];

    /// <summary>A file's path or a bundle's URL as the game wants it. An asset inside a bundle has neither.</summary>
    public string PathOf(AssetLocation location) =>
        location is BundledLocation || TransformInternalId is null ? location.InternalId : TransformInternalId(location);

    public AssetLocation? Find(string address) =>
        Enumerable.Reverse(All).Select(locator => locator.Find(address)).FirstOrDefault(location => location is not null);

    /// <param name="type">Leaves out what cannot be loaded as this type; null takes all.</param>
    public List<AssetLocation> Locate(object key, Type? type)
    {
        if (key is AssetLocation location)
            return [location];

        string file = AssetAddress.Split(TextOf(key)).File;
        return
        [
            .. Enumerable.Reverse(All)
                .SelectMany(locator => locator.Locate(file))
                .DistinctBy(found => found.Address)
                .Where(found => type is null || AssetKinds.MayGive(found.Address, type)),
        ];
    }

    public List<AssetLocation> Locate(IEnumerable<object> keys, MergeMode mode, Type? type)
    {
        var each = keys.Select(key => Locate(key, type)).ToList();
        return mode switch
        {
            _ when each is [] => [],
            MergeMode.Union => [.. each.SelectMany(found => found).Distinct()],
            MergeMode.Intersection => each.Aggregate((shared, found) => [.. shared.Intersect(found)]),
            _ => each.Find(found => found is not []) ?? [],
        };
    }

    /// <summary>As <see cref="Locate(IEnumerable{object}, MergeMode, Type?)"/>, but a key that leads nowhere is a failure.</summary>
    public List<AssetLocation> Require(IReadOnlyList<object> keys, MergeMode mode, Type? type)
    {
        var found = Locate(keys, mode, type);
        var missing = mode == MergeMode.Union ? [.. keys.Where(key => Locate(key, type) is [])] : found is [] ? keys : [];
        return missing.Count == 0
            ? found
            : throw new AssetException(
                $"No {type?.Name ?? "asset"} is found for \"{string.Join("\", \"", missing.Select(TextOf))}\" in {Places()}.");
    }

    public static string TextOf(object? key) => key?.ToString() ?? "";

    /// <summary>Where an address was looked for, newest first, as the lookup goes.</summary>
    private string Places() => All.Length == 0
        ? "no content at all"
        : string.Join(" or ", Enumerable.Reverse(All).Select(locator => locator.Where is "" ? $"\"{locator.Id}\"" : locator.Where));
}
