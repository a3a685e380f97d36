using Engine;

namespace Framework.EventSystem;

/// <summary>The int-keyed event bus. It catches nothing: a handler's exception reaches whoever asked for the delivery.</summary>
public sealed class EventSystemManager : Behaviour
{
    private readonly Dictionary<int, HandlerList> m_handles = [];
    private readonly Queue<DispatchData> m_dispatchDatas = [];

    /// <summary>A handler that is registered twice is called twice.</summary>
    public void RegisterEvent(int type, HandlerEvent? handle)
    {
        if (!m_handles.TryGetValue(type, out var handles))
            m_handles[type] = handles = new();
        handles.Add(handle);
    }

    /// <summary>Removes the first registration of the same operation on the same object.</summary>
    public void UnRegisterEvent(int type, HandlerEvent? handle) => m_handles.GetValueOrDefault(type)?.Remove(handle);

    /// <summary>Removes every handler and drops the queued events. A delivery under way calls no further handler.</summary>
    public void UnRegisterAllEvent()
    {
        // Emptied rather than only forgotten, since a delivery may be walking one of them.
        foreach (var handles in m_handles.Values)
            handles.Clear();
        m_handles.Clear();
        m_dispatchDatas.Clear();
    }

    /// <summary>
    /// Calls the handlers in the order of registration. The walk is live: a handler added meanwhile is called too, and
    /// one that removes itself makes the next one miss this event.
    /// </summary>
    public void DispatchNow(object? sender, int type, BaseEventArgs? eventArgs = null)
    {
        if (!m_handles.TryGetValue(type, out var handles))
            return;

        handles.Deliver(sender, type, eventArgs);
    }

    /// <summary>Queues the event for the next <see cref="OnUpdate"/>, or for the one that is running.</summary>
    public void Dispatch(object? sender, int type, BaseEventArgs? eventArgs = null) =>
        m_dispatchDatas.Enqueue(new DispatchData(sender, type, eventArgs));

    /// <summary>Delivers each queued event once. When a handler throws, the events after its own wait for the next call.</summary>
    public void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
        while (m_dispatchDatas.TryDequeue(out var data))
            DispatchNow(data.m_sender, data.m_type, data.m_eventArgs);
    }
}
