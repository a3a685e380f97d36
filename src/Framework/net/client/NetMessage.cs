namespace Zorvo.Net;

/// <summary>A notification from a network client's background work to the main thread.</summary>
public class NetMessage
{
    public MessageType mCmd;
    public string? mMsg;

    /// <summary>For the game module; nothing here reads it.</summary>
    public object? data;

    /// <summary>Runs on the main thread when the notification's turn comes.</summary>
    public virtual void CallEvent()
    {
    }
}
