using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Zorvo.Net;

public abstract partial class NetBase<T>
{
    protected const int mReadMaxLen = 4096;

    private protected const int ReceiveCapacity = 409600;

    protected readonly ConcurrentQueue<SocketAsyncEventArgs> cacheAsyncEvent = new();
    protected SocketAsyncEventArgs? receiveAsyncEvent;
    protected byte[] mRecbuffer = new byte[mReadMaxLen];
    protected BufferBase mBufferData = new(ReceiveCapacity);

    /// <summary>The units that wait for the main thread.</summary>
    protected volatile ConcurrentQueue<ZorvoReceiveData> mResultDataList = new();

    /// <summary>For a subclass that queues its sends.</summary>
    protected volatile ConcurrentQueue<ZorvoSendData> mZorvoSendDataList = new();
    protected bool IsShowDebugLog;

    protected virtual void ClearBuffer() => ClearQueue();

    protected virtual void ClearQueue()
    {
        mBufferData.Clear();
        mZorvoSendDataList = new();
        mResultDataList = new();
    }

    /// <summary>Where a subclass hands in the bytes that it has read.</summary>
    protected virtual void Processingdata(int len, byte[] buffer)
    {
        DebugMsg(-1, buffer, 0, len, "接收-bytes", true);
        PushRecData(buffer, len);
    }

    /// <summary>Turns received bytes into units on <see cref="mResultDataList"/>.</summary>
    protected virtual void PushRecData(byte[] buffer, int size)
    {
    }

    /// <param name="len">The index at which the dump ends, not a count from <paramref name="offset"/>.</param>
    protected virtual void DebugMsg(int cmd, byte[] buffer, int offset, int len, string title, bool isComplete)
    {
        if (IsShowDebugLog)
            ZorvoLog.Log($"{mNetTag}-cmd:{cmd} title:{title}  长度:{len}  内容:{{{string.Join(',', buffer.Take(offset..len))}}}");
    }

    protected virtual bool Send(ZorvoSendData data) => false;

    protected virtual bool Send(byte[]? buffer, int size) => false;

    protected virtual void SendAsyncCallback(object? sender, SocketAsyncEventArgs operation) => cacheAsyncEvent.Enqueue(operation);

    protected virtual void ReceiveAsyncCallback(object? sender, SocketAsyncEventArgs operation)
    {
    }

    /// <summary>A send operation from the pool, to which its completion returns it.</summary>
    protected SocketAsyncEventArgs GetSocketAsyncEvent() =>
        cacheAsyncEvent.TryDequeue(out var operation) ? operation : NewOperation(SendAsyncCallback);

    private protected static SocketAsyncEventArgs NewOperation(EventHandler<SocketAsyncEventArgs> whenCompleted)
    {
        var operation = new SocketAsyncEventArgs();
        operation.Completed += whenCompleted;
        return operation;
    }
}
