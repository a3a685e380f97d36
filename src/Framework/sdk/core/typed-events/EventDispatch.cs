using System.Runtime.CompilerServices;

namespace Zorvo.Event;

/// <summary>A synchronous bus keyed by the message's exact type. It holds a receiver until that unregisters. Main thread only.</summary>
public sealed class EventDispatch
{
    private static object? lockobj;
    private static EventDispatch? sEventdp;

    // Weak, so that a group left empty does not keep the game module that declared its type loaded.
    private readonly ConditionalWeakTable<Type, EventGroup> mReceiver = [];
    private readonly Dictionary<object, ObjectGroupList> objParentlists = new(ReceiverComparer.Instance);

    private EventDispatch()
    {
    }

    public static EventDispatch Eventdp => LazyInitializer.EnsureInitialized(ref sEventdp, ref lockobj, () => new EventDispatch());

    /// <summary>A receiver has one handler for a type: a second one is ignored.</summary>
    public static void Reg(object? pTarget, Type pType, Action<object?>? pReceiver)
    {
        if (pTarget is null || pReceiver is null)
            return;

        var bus = Eventdp;
        var group = bus.mReceiver.GetValue(pType, type => new EventGroup(type));
        if (!bus.objParentlists.TryGetValue(pTarget, out var record))
            bus.objParentlists[pTarget] = record = new ObjectGroupList(pTarget);
        record.Join(group, pReceiver);
    }

    public static void UnReg(object? pTarget, Type pType)
    {
        if (pTarget is null || !Eventdp.objParentlists.TryGetValue(pTarget, out var record))
            return;

        record.Leave(pType);
        if (record.Count == 0)
            Eventdp.objParentlists.Remove(pTarget);
    }

    public static void UnRegAllEvent(object? pTarget)
    {
        if (pTarget is not null && Eventdp.objParentlists.Remove(pTarget, out var record))
            record.LeaveAll();
    }

    public static void Send(Type keyType, object? pData)
    {
        try
        {
            if (Eventdp.mReceiver.TryGetValue(keyType, out var group))
                group.Send(pData);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError("Event", $"EventDispatch: {error.Message}");
        }
    }

    /// <summary>Rebuilds the table of receivers to fit. No registration is lost: a registered receiver is never null.</summary>
    public static void Refresh() => Eventdp.objParentlists.TrimExcess();
}
