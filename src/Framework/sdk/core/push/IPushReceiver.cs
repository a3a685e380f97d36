namespace Zorvo.Push;

/// <summary>Receives the pushes of the keys it is registered for.</summary>
public interface IPushReceiver
{
    void OnPushReceive(string pKey, PushEventData pData);
}
