namespace Zorvo.Push;

/// <summary><see cref="PushEventDispatch"/> as extensions on the receiver. The two that send ignore their receiver.</summary>
public static class ZorvoPushEventExtrClass
{
    public static void RegPush(this IPushReceiver pReceiver, string? pKey) => PushEventDispatch.RegPush(pReceiver, pKey);

    public static void RegPushList(this IPushReceiver pReceiver, List<string>? pKeys) => PushEventDispatch.RegPushList(pReceiver, pKeys);

    public static void UnRegPush(this IPushReceiver pReceiver, string? pKey) => PushEventDispatch.UnRegPush(pReceiver, pKey);

    public static void UnRegPushList(this IPushReceiver pReceiver, List<string>? pKeys) =>
        PushEventDispatch.UnRegPushList(pReceiver, pKeys);

    public static void RegType(this ITypeMessageReceiver pReceiver, int pType) => PushEventDispatch.RegType(pReceiver, pType);

    public static void RegTypes(this ITypeMessageReceiver pReceiver, List<int>? pTypes) => PushEventDispatch.RegTypes(pReceiver, pTypes);

    public static void UnRegType(this ITypeMessageReceiver pReceiver, int pType) => PushEventDispatch.UnRegType(pReceiver, pType);

    public static void UnRegTypes(this ITypeMessageReceiver pReceiver, List<int>? pTypes) =>
        PushEventDispatch.UnRegTypes(pReceiver, pTypes);

    public static void SendPushImmediate(this ITypeMessageReceiver pReceiver, string? pKey, PushEventData pData) =>
        PushEventDispatch.SendPushImmediate(pKey, pData);

    public static void SendTypeImmediate(this ITypeMessageReceiver pReceiver, int pKey, byte[] pData) =>
        PushEventDispatch.SendTypeImmediate(pKey, pData);
}
