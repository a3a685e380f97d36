namespace Zorvo.Event;

/// <summary><see cref="EventDispatch"/> as extensions on the receiver. The two that send ignore the object they are called on.</summary>
public static class EventStaticClass
{
    public static void RegEvent(this object pTarget, Type pType, Action<object?> pRreceive) => EventDispatch.Reg(pTarget, pType, pRreceive);

    public static void RegEvent<T>(this object pTarget, Action<object?> pRreceive) => EventDispatch.Reg(pTarget, typeof(T), pRreceive);

    public static void UnRegEvent(this object pTarget, Type pType) => EventDispatch.UnReg(pTarget, pType);

    public static void UnRegEvent<T>(this object pTarget) => EventDispatch.UnReg(pTarget, typeof(T));

    public static void UnRegAllEvent(this object pTarget) => EventDispatch.UnRegAllEvent(pTarget);

    /// <summary>Sends under the message's run-time type.</summary>
    public static void SendEvent(this object target, object? pObject)
    {
        if (pObject is not null)
            EventDispatch.Send(pObject.GetType(), pObject);
    }

    public static void Send<T>(this object target, T? pObject) => EventDispatch.Send(typeof(T), pObject);
}
