/*
 * Holds a TCP client's socket and fills its pool of send operations up front; the pool is no
 * ceiling, since GetSocketAsyncEvent makes another operation when it runs dry.
 */
using System.Net.Sockets;

namespace Zorvo.Net;

/// <summary>The base of a TCP client: a socket and a pool of operations. The subclass connects, sends and receives.</summary>
public abstract class SocketNetBase<T> : NetBase<T>
    where T : SocketNetBase<T>, new()
{
    private const int PooledOperations = 60;

    protected Socket? mSocket;

    protected SocketNetBase()
    {
        for (int i = 0; i < PooledOperations; i++)
            cacheAsyncEvent.Enqueue(NewOperation(SendAsyncCallback));
        receiveAsyncEvent = NewOperation(ReceiveAsyncCallback);
    }

    public override bool isConnected => base.isConnected && mSocket is not null;

    protected override void RestSocketInfo()
    {
        if (mSocket is not { } socket)
            return;

        socket.NoDelay = socketNoDelay;
        socket.ReceiveTimeout = mRecTimeOut;
        socket.SendTimeout = mSendTimeout;
        socket.ReceiveBufferSize = mReceiveBufferSize;
        socket.SendBufferSize = mSendBufferSize;
    }

    /// <summary>
    /// The exchange hands the socket to one caller even when several threads close at once; the
    /// others get null and do nothing.
    /// </summary>
    protected override void KillSocket() => Interlocked.Exchange(ref mSocket, null)?.CloseQuietly();
}
