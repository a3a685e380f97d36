namespace Framework;

/// <summary>What the registries of states, data modules and windows have in common.</summary>
internal static class RegistryExtensions
{
    /// <summary>A copy of the entries whose id is not ignored, so that the registry may change while they are walked.</summary>
    public static List<T> AllExcept<T>(this Dictionary<int, T> registry, int[]? ignoreIDs) =>
        [.. registry.Where(entry => ignoreIDs?.Contains(entry.Key) != true).Select(entry => entry.Value)];
}
