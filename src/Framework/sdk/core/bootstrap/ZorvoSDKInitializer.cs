using Zorvo.CustomEvent;

namespace Zorvo;

/// <summary>Attaches an SDK module to the bootstrap: it gets the two start keys once, and the keys it lists every time.</summary>
public abstract class ZorvoSDKInitializer
{
    private bool isRegEvent;

    public abstract string[]? eventList { get; }

    public abstract void ReceiveEventMessage(string pKey, object? pData);

    public void RegEvent()
    {
        if (isRegEvent)
            return;

        ZorvoEventDispatch.Register(ZorvoSDKEventKey.ZorvoInitializerStartInit, ReceiveEventMessage, pOnec: true);
        ZorvoEventDispatch.Register(ZorvoSDKEventKey.ZorvoInitializerInitEnd, ReceiveEventMessage, pOnec: true);
        ZorvoEventDispatch.Register(eventList, ReceiveEventMessage);
        isRegEvent = true;
    }

    /// <summary>Leaves the bus. An initializer of the game module must, at shutdown, or the module stays loaded.</summary>
    public void ClearEvent()
    {
        if (!isRegEvent)
            return;

        ZorvoEventDispatch.UnRegister(ZorvoSDKEventKey.ZorvoInitializerStartInit, ReceiveEventMessage);
        ZorvoEventDispatch.UnRegister(ZorvoSDKEventKey.ZorvoInitializerInitEnd, ReceiveEventMessage);
        ZorvoEventDispatch.UnRegister(eventList, ReceiveEventMessage);
        isRegEvent = false;
    }
}
