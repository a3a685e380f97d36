namespace Zorvo.Push;

/// <summary>Routes the pushes that the game module feeds in to their receivers, at once. Nulls are ignored. Main thread only.</summary>
public sealed class PushEventDispatch : ZorvoMonoManager<PushEventDispatch>
{
    private readonly ReceiverTable<string, IPushReceiver> pushReceiver = new(capacity: 0);
    private readonly ReceiverTable<int, ITypeMessageReceiver> typeEventMap = new(capacity: 20);

    public static void RegPush(IPushReceiver? pReceiver, string? pKey) => Instance.pushReceiver.Add(pReceiver, [pKey]);

    public static void RegPushList(IPushReceiver? pReceiver, List<string>? pKeys) => Instance.pushReceiver.Add(pReceiver, pKeys);

    public static void UnRegPush(IPushReceiver? pReceiver, string? pKey) => Instance.pushReceiver.Remove(pReceiver, [pKey]);

    public static void UnRegPushList(IPushReceiver? pReceiver, List<string>? pKeys) => Instance.pushReceiver.Remove(pReceiver, pKeys);

    public static void RegType(ITypeMessageReceiver? pReceiver, int pType) => Instance.typeEventMap.Add(pReceiver, [pType]);

    public static void RegTypes(ITypeMessageReceiver? pReceiver, List<int>? pTypes) => Instance.typeEventMap.Add(pReceiver, pTypes);

    public static void UnRegType(ITypeMessageReceiver? pReceiver, int pType) => Instance.typeEventMap.Remove(pReceiver, [pType]);

    public static void UnRegTypes(ITypeMessageReceiver? pReceiver, List<int>? pTypes) => Instance.typeEventMap.Remove(pReceiver, pTypes);

    public static void SendPushImmediate(string? pKey, PushEventData pData)
    {
        if (!string.IsNullOrEmpty(pKey))
            Instance.pushReceiver.Send(pKey, pData, static (receiver, key, data) => receiver.OnPushReceive(key, data));
    }

    public static void SendTypeImmediate(int pKey, byte[] pData) =>
        Instance.typeEventMap.Send(pKey, pData, static (receiver, key, data) => receiver.OnTypeMessageReceive(key, data));
}
