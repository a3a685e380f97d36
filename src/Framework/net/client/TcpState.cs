namespace Zorvo.Net;

/// <summary>Where a network client's connection stands.</summary>
public enum TcpState
{
    None = 0,
    Connected = 1,
    Connecting = 2,
    Closed = 3,
    Closing = 4,
    Disposed = 5,
}
