/*
 * Keeps the handlers in a list, in the order they registered, and finds a receiver's node through
 * a map, so Add and Remove must change both together; Send walks only the list.
 */
namespace Zorvo.Event;

/// <summary>The registrations for one type of message, in their order and at most one for each receiver.</summary>
internal sealed class EventGroup(Type key)
{
    private readonly CallList<EventObject> Delgates = new();
    private readonly Dictionary<object, LinkedListNode<EventObject>> map = new(ReceiverComparer.Instance);

    public Type Key => key;

    public void Add(object target, Action<object?> handler)
    {
        if (!map.ContainsKey(target))
            map[target] = Delgates.Add(new EventObject(target, handler));
    }

    public void Remove(object target)
    {
        if (map.Remove(target, out var node))
            Delgates.Remove(node);
    }

    public void Send(object? data)
    {
        foreach (var node in Delgates)
        {
            // Caught for each handler, so that one that throws is logged and those after it still
            // get the message.
            try
            {
                node.Value.EventDelgate(data);
            }
            catch (Exception error)
            {
                ZorvoLog.LogError(error);
            }
        }
    }
}
