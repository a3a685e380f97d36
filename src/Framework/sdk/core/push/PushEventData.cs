namespace Zorvo.Push;

/// <summary>A push from the server. The dispatch hands it on unread.</summary>
public class PushEventData
{
    public PushEventDataType dataType;
    public ulong pushId;
    public int ackType;
    public string? msgType;
    public string? actionName;
    public object? data;
}
