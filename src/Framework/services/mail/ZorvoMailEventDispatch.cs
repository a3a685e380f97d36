using Zorvo.CustomEvent;

namespace Zorvo.Mail;

/// <summary>The mail client's way to the SDK's bus.</summary>
public static class ZorvoMailEventDispatch
{
    public static void Send(string pKey, object? pData) => ZorvoEventDispatch.Send(pKey, pData);

    public static void Register(string pKey, Action<string, object?> pDelgate, bool pOnec = false) =>
        ZorvoEventDispatch.Register(pKey, pDelgate, pOnec);

    public static void WaitMetaGameClear(Action<bool> pDelgate) => WaitSignal(ZorvoSDKSignalKey.zorvoSignal_MetaGameActionClear, pDelgate);

    public static void WaitSignal(string pKey, Action<bool> pDelgate) => ZorvoEventDispatch.WaitingSignal(pKey, pDelgate);
}
