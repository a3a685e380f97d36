using System.Runtime.CompilerServices;
using Engine;

namespace Framework.SocketNet;

public sealed partial class SocketNet
{
    /// <summary>Seconds between heartbeats.</summary>
    public float SendHeartInterval = 5;

    private static readonly TimeSpan s_idleWait = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan s_heldBytesLife = TimeSpan.FromSeconds(4);

    private DateTimeOffset mLastSendHeartTime;

    /// <summary>In local time.</summary>
    public DateTime LastSendHeartTime => mLastSendHeartTime.DateTime;

    /// <summary>For the game module; the client does not watch for heartbeat replies.</summary>
    public DateTime LastRecvHeartTime { get; set; }

    private static void ReadOnce(SocketConnection connection, NetRecvBuffer buffer, Action<byte[], int> handOn)
    {
        // Only bytes that can never be handed on are given up. The beginning of a frame is kept however late its rest comes:
        // the stream goes on with that rest, which without its beginning would be cut into frames from inside a body.
        if (buffer.IsStuck && Time.Clock.GetUtcNow().UtcDateTime - buffer.LastRecvData > s_heldBytesLife)
        {
            buffer.DataLength = 0;
            LogError("因为接收数据超时，放弃部分脏数据！！！");
        }

        // Only bytes stuck behind a first field of 0 can fill the buffer. Nothing more can be read then, as after a close.
        var room = buffer.Bytes.AsSpan(buffer.DataLength);
        int count = room.IsEmpty ? 0 : connection.Read(room);
        if (count > 0)
        {
            buffer.Split(count, handOn);
        }
        else if (connection.IsOpen)
        {
            LogError("Connection closed !!!!");
            connection.Close();
        }
    }

    private static void LogReceiveFailure(Exception error) => LogWarning($"RecvDataAsync() Exception: {error}");

    private void StartReceiving(SocketConnection connection, NetRecvBuffer buffer) => Task.Run(() => RecvData(connection, buffer));

    /// <summary>Blocks on the socket between passes: that wakes sooner than an awaited read, and allocates nothing at rest.</summary>
    private unsafe void RecvData(SocketConnection connection, NetRecvBuffer buffer)
    {
        connection.WaitForData(s_idleWait);
        if (!connection.IsOpen)
        {
            Log("未连接，后台接收数据线程已停止！");
            return;
        }

        Log($"启动后台接收数据线程:{Environment.CurrentManagedThreadId}！！！");
        Action<byte[], int> handOn = (bytes, start) => HandOn(connection, bytes, start);
        var batch = TakeBatch();

        // The message handler's calls during a pass come from below this frame, on this thread. The runtime's test passes only
        // while 128 KB or more of the stack are left, twice a pass's reach.
        byte anchor = 0;
        nuint stackMark = RuntimeHelpers.TryEnsureSufficientExecutionStack() ? (nuint)(&anchor) : 0;
        try
        {
            while (connection.IsOpen)
            {
                if (connection.WaitForData(s_idleWait))
                {
                    StartPass(batch, stackMark);
                    try
                    {
                        ReadOnce(connection, buffer, handOn);
                    }
                    finally
                    {
                        batch = EndPass(connection, batch);
                    }
                }

                // After the read, so that a proxy whose heartbeat keeps failing cannot starve the receiving.
                CheckHeartBeat(connection);
            }
        }
        catch (Exception error)
        {
            LogReceiveFailure(error);
        }

        if (connection.IsOpen)
        {
            Log("后台接收数据线程异常停止，重新开启开启！");
            StartReceiving(connection, buffer);
        }
        else
        {
            Log("后台接收数据线程已停止！");
        }
    }

    private void HandOn(SocketConnection connection, byte[] bytes, int start)
    {
        try
        {
            if (connection.IsOpen)
                mMessageHandler?.HandleByteMessage(bytes, start);
        }
        catch (Exception error)
        {
            LogReceiveFailure(error);
        }
    }

    private void CheckHeartBeat(SocketConnection connection)
    {
        if (!LoginSuccess || !connection.IsOpen || (Time.Clock.GetUtcNow() - mLastSendHeartTime).TotalSeconds <= SendHeartInterval)
            return;

        var now = Time.Clock.GetLocalNow();
        if (mGameProxy is { } proxy)
        {
            mSendingFor.Value = connection;
            try
            {
                proxy.SendHeart();
            }
            finally
            {
                mSendingFor.Value = null;
            }
        }

        mLastSendHeartTime = now;
    }
}
