using System.Net.Sockets;

namespace Zorvo.Net;

/// <summary>What the socket clients share.</summary>
internal static class SocketExtensions
{
    /// <summary>Ends both directions, which wakes a waiting reader, and closes the socket, in whatever state it is.</summary>
    public static void CloseQuietly(this Socket socket)
    {
        try
        {
            if (socket is { Connected: true, ProtocolType: ProtocolType.Tcp })
                socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // It has ended already.
        }

        socket.Dispose();
    }
}
