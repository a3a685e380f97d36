using Engine;

namespace ZorvoToolLib.Zorvo.Tool;

/// <summary>A map whose values keep the order in which their keys were added.</summary>
public class StableNodeDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<TValue>> map = [];
    private readonly LinkedList<TValue> linkedList = new();

    public int Count => map.Count;

    /// <summary>In no particular order.</summary>
    public Dictionary<TKey, LinkedListNode<TValue>>.KeyCollection Keys => map.Keys;

    /// <summary>A new list, in the order of adding.</summary>
    public List<TValue> Values => [.. linkedList];

    public TValue this[TKey pKey]
    {
        get => map[pKey].Value;
        set
        {
            if (map.TryGetValue(pKey, out var node))
                node.Value = value;
            else
                Add(pKey, value);
        }
    }

    /// <summary>A key that is present is logged and keeps its value.</summary>
    public void Add(TKey pKey, TValue pValue)
    {
        if (map.ContainsKey(pKey))
            EngineLog.Error($"Add faild. {GetType().Name} -> The same key = {pKey}");
        else
            map[pKey] = linkedList.AddLast(pValue);
    }

    /// <summary>Answers the removed value, or the default.</summary>
    public TValue? Remove(TKey pKey)
    {
        if (!map.Remove(pKey, out var node))
            return default;

        linkedList.Remove(node);
        return node.Value;
    }

    public bool ContainsKey(TKey pKey) => map.ContainsKey(pKey);

    public void Clear()
    {
        map.Clear();
        linkedList.Clear();
    }
}
