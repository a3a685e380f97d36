/*
 * Records one receiver's groups by message type, so that it can leave one or all of them without a
 * search of the bus.
 */
namespace Zorvo.Event;

/// <summary>The groups in which one receiver is registered.</summary>
internal sealed class ObjectGroupList(object target)
{
    private readonly Dictionary<Type, EventGroup> groups = [];

    public int Count => groups.Count;

    public void Join(EventGroup group, Action<object?> handler)
    {
        // A repeated Join for a type keeps the first handler, as both calls ignore it.
        group.Add(target, handler);
        groups.TryAdd(group.Key, group);
    }

    public void Leave(Type type)
    {
        if (groups.Remove(type, out var group))
            group.Remove(target);
    }

    public void LeaveAll()
    {
        foreach (var group in groups.Values)
            group.Remove(target);
        groups.Clear();
    }
}
