using System.Collections.Concurrent;
using Engine;
using Zorvo.Tool;

namespace Zorvo.CustomEvent;

/// <summary>The SDK's string-keyed bus and its signals. Only <see cref="Send"/> may be called off the main thread.</summary>
public sealed partial class ZorvoEventDispatch : ZorvoMonoManager<ZorvoEventDispatch>
{
    private const string Tag = "Event";

    private static volatile ConcurrentQueue<EventData>? eventQue;
    private static volatile int mainThreadId;

    private readonly Dictionary<string, EventObject> receiver = [];
    private readonly Dictionary<string, EventObject> receiverOnce = [];

    /// <summary>False on every thread until the bus has been created.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>The handler must be bound to an object: a static method is dropped, uncalled, at the first delivery.</summary>
    public static void Register(string? pKey, Action<string, object?>? pDelgate, bool pOnec = false)
    {
        var map = pOnec ? Instance.receiverOnce : Instance.receiver;
        if (pKey is null)
            return;

        if (!map.TryGetValue(pKey, out var handlers))
            map[pKey] = handlers = new EventObject();
        handlers.Add(pDelgate);
    }

    public static void Register(string[]? pKeyList, Action<string, object?>? pDelgate)
    {
        if (pKeyList is null || pDelgate is null)
            return;

        foreach (string key in pKeyList)
            Register(key, pDelgate);
    }

    public static void UnRegister(string? pKey, Action<string, object?>? pDelgate)
    {
        var bus = Instance;
        if (pKey is null || pDelgate is null)
            return;

        bus.receiver.GetValueOrDefault(pKey)?.Remove(pDelgate);
        bus.receiverOnce.GetValueOrDefault(pKey)?.Remove(pDelgate);
    }

    public static void UnRegister(string[]? pKeyList, Action<string, object?>? pDelgate)
    {
        if (pKeyList is null || pDelgate is null)
            return;

        foreach (string key in pKeyList)
            UnRegister(key, pDelgate);
    }

    public static void SendImmediate(string? pKey, object? pData)
    {
        if (string.IsNullOrEmpty(pKey))
            return;

        try
        {
            Instance.Deliver(pKey, pData);
        }
        catch (Exception error)
        {
            EngineLog.Error(error);
        }
    }

    /// <summary>Delivers at once on the main thread, else in the next frame. Until the bus has been created the message is lost.</summary>
    public static void Send(string? pKey, object? pData)
    {
        if (IsMainThread)
            SendImmediate(pKey, pData);
        else if (!string.IsNullOrEmpty(pKey))
            eventQue?.Enqueue(new EventData(pKey, pData));
    }

    protected override void Init()
    {
        eventQue = new ConcurrentQueue<EventData>();
        ZorvoUpdateManager.AddUpdate(UpdateEvent);
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    protected override void WhenDestroyed()
    {
        eventQue?.Clear();
        ZorvoUpdateManager.Leave(UpdateEvent);
    }

    private void UpdateEvent()
    {
        while (eventQue!.TryDequeue(out var message))
            Deliver(message.Key, message.Data);

        // By position: a waiter may set a new signal.
        for (int i = 0; i < signalList.Count; i++)
            signalList[i].Update();
    }

    private void Deliver(string key, object? data)
    {
        receiver.GetValueOrDefault(key)?.Deliver(key, data);

        // A once handler that sends its own key must not be called again.
        if (receiverOnce.TryGetValue(key, out var once) && !once.IsDelivering)
        {
            once.Deliver(key, data);
            receiverOnce.Remove(key);
        }
    }

    private sealed class EventObject
    {
        private readonly CallList<Action<string, object?>> eventList = new();

        public bool IsDelivering => eventList.IsBeingWalked;

        public void Add(Action<string, object?>? handler)
        {
            if (handler is not null && eventList.Find(handler) is null)
                eventList.Add(handler);
        }

        public void Remove(Action<string, object?> handler) => eventList.Remove(handler);

        public void Deliver(string key, object? data)
        {
            foreach (var node in eventList)
            {
                try
                {
                    if (node.Value.Target is null)
                        eventList.Remove(node);
                    else
                        node.Value(key, data);
                }
                catch (Exception error)
                {
                    ZorvoLog.LogError(Tag, error);
                }
            }
        }
    }
}
