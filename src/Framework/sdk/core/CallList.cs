namespace Zorvo;

/// <summary>
/// A linked list of things to call, which those calls may change and walk again. A walk allocates nothing, never visits a removed
/// entry and never skips another. It reaches entries added on the way, unless they are added during its last visit.
/// </summary>
/// <param name="followsLateEntries">Makes a walk reach those too.</param>
internal sealed class CallList<T>(bool followsLateEntries = false)
{
    private readonly LinkedList<T> _entries = new();

    // For each walk under way, outermost first, the node that it visits next.
    private readonly List<LinkedListNode<T>?> _cursors = [];

    public bool IsBeingWalked => _cursors.Count > 0;

    public LinkedListNode<T>? Find(T entry) => _entries.Find(entry);

    public LinkedListNode<T> Add(T entry)
    {
        var node = _entries.AddLast(entry);
        if (followsLateEntries)
            MoveCursors(from: null, to: node);
        return node;
    }

    /// <exception cref="InvalidOperationException">The node is not in this list.</exception>
    public void Remove(LinkedListNode<T> node)
    {
        var next = node.Next;
        _entries.Remove(node);
        MoveCursors(from: node, to: next);
    }

    /// <summary>Removes the first equal entry, if there is one.</summary>
    public void Remove(T entry)
    {
        if (Find(entry) is { } node)
            Remove(node);
    }

    public Walk GetEnumerator()
    {
        _cursors.Add(_entries.First);
        return new Walk(_cursors);
    }

    private void MoveCursors(LinkedListNode<T>? from, LinkedListNode<T>? to)
    {
        for (int i = 0; i < _cursors.Count; i++)
        {
            if (_cursors[i] == from)
                _cursors[i] = to;
        }
    }

    /// <summary>Walks nest, so the one that moves always owns the last cursor.</summary>
    public ref struct Walk(List<LinkedListNode<T>?> cursors)
    {
        public LinkedListNode<T> Current { get; private set; } = null!;

        public bool MoveNext()
        {
            if (cursors[^1] is not { } node)
                return false;

            Current = node;
            cursors[^1] = node.Next;
            return true;
        }

        public readonly void Dispose() => cursors.RemoveAt(cursors.Count - 1);
    }
}
