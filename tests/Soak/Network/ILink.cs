using TestSupport;

namespace Soak;

/// <summary>A client that keeps a connection open, and the server's half of its protocol.</summary>
internal interface ILink : IDisposable
{
    /// <summary>Raised with the body of each frame that the client delivers.</summary>
    event Action<byte[]>? Received;

    bool IsConnected { get; }

    /// <summary>Gives up the connection, if there is one, and starts the next.</summary>
    void Reconnect();

    void Send(byte[] body);

    Task Greet(Peer peer);

    /// <summary>The bytes by which the server sends a body.</summary>
    byte[] Frame(byte[] body);

    /// <summary>The body of the client's next frame.</summary>
    /// <exception cref="EndOfStreamException">The connection ended first.</exception>
    Task<byte[]> ReadBody(Peer peer);
}
