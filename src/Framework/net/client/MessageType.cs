namespace Zorvo.Net;

/// <summary>The kind of a <see cref="NetMessage"/>.</summary>
public enum MessageType
{
    Created = 1,
    Connected = 2,
    ConectError = 3,
    ReceiveError = 4,
    SendError = 5,
    DisConnected = 6,
    Destoryed = 7,
}
