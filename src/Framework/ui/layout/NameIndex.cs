namespace Framework.Logic;

/// <summary>Look-ups by name in which a later entry replaces an earlier one.</summary>
internal static class NameIndex
{
    public static Dictionary<string, TValue> ByName<TEntry, TValue>(
        this IReadOnlyCollection<TEntry> entries, Func<TEntry, string> name, Func<TEntry, TValue> value)
    {
        var index = new Dictionary<string, TValue>(entries.Count);
        foreach (var entry in entries)
            index[name(entry)] = value(entry);
        return index;
    }
}
