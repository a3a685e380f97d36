using Engine;

namespace Framework.Logic.UI;

public partial class UEventDelegate
{
    /// <summary>Runs every entry, logs what one throws, and drops the one-shots. An entry may change the list.</summary>
    public static void Execute(List<UEventDelegate>? list)
    {
        for (int i = 0; i < list?.Count;)
        {
            var entry = list[i];
            try
            {
                entry?.Execute();
            }
            catch (Exception error)
            {
                EngineLog.Error((error.InnerException ?? error).Message);
            }

            if (i >= list.Count || !ReferenceEquals(list[i], entry))
                continue;

            if (entry is { oneShot: true })
                list.RemoveAt(i);
            else
                i++;
        }
    }

    public static bool IsValid(List<UEventDelegate>? list) => list is not null && list.Exists(entry => entry is { isValid: true });

    /// <summary>Makes the callback the list's only entry.</summary>
    public static UEventDelegate? Set(List<UEventDelegate>? list, Callback? callback)
    {
        var entry = new UEventDelegate(callback);
        Set(list, entry);
        return list is null ? null : entry;
    }

    /// <inheritdoc cref="Set(List{UEventDelegate}, Callback)"/>
    public static void Set(List<UEventDelegate>? list, UEventDelegate del)
    {
        list?.Clear();
        list?.Add(del);
    }

    /// <summary>Appends an entry unless an equal one is there, and answers the one that the list holds.</summary>
    public static UEventDelegate? Add(List<UEventDelegate>? list, Callback? callback, bool oneShot = false) =>
        AddOnce(list, callback, new UEventDelegate(callback) { oneShot = oneShot });

    public static void Add(List<UEventDelegate>? list, UEventDelegate ev) => Add(list, ev, ev.oneShot);

    /// <summary>Appends a copy, which shares the original's parameters, unless an equal entry is there.</summary>
    public static void Add(List<UEventDelegate>? list, UEventDelegate ev, bool oneShot)
    {
        if (ev.IsNamed)
            AddOnce(list, ev, new(ev.mTarget, ev.mMethodName) { oneShot = oneShot, mParameters = ev.mParameters?.ToArray() });
        else
            Add(list, ev.mCachedCallback, oneShot);
    }

    /// <summary>Removes the first equal entry, and answers whether there was one.</summary>
    public static bool Remove(List<UEventDelegate>? list, Callback? callback) => RemoveEqual(list, callback);

    /// <inheritdoc cref="Remove(List{UEventDelegate}, Callback)"/>
    public static bool Remove(List<UEventDelegate>? list, UEventDelegate? ev) => RemoveEqual(list, ev);

    private static UEventDelegate? AddOnce(List<UEventDelegate>? list, object? key, UEventDelegate entry)
    {
        if (list is null)
        {
            EngineLog.Warning("Attempting to add a callback to a list that's null");
            return null;
        }

        if (IndexOf(list, key) is >= 0 and var index)
            return list[index];

        list.Add(entry);
        return entry;
    }

    private static bool RemoveEqual(List<UEventDelegate>? list, object? key)
    {
        if (list is null || IndexOf(list, key) is not (>= 0 and var index))
            return false;

        list.RemoveAt(index);
        return true;
    }

    private static int IndexOf(List<UEventDelegate> list, object? key) => list.FindIndex(entry => entry is not null && entry.Equals(key));
}
