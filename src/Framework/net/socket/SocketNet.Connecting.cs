using System.Net;
using System.Net.Sockets;
using Engine;

namespace Framework.SocketNet;

public sealed partial class SocketNet
{
    private static readonly TimeSpan s_connectBudget = TimeSpan.FromSeconds(10);

    // Held while the current connection changes, and while a receive pass hands its messages over.
    private readonly Lock mSwitchGate = new();
    private volatile SocketConnection? mCurrentClient;
    private long mRecvTaskVersion;
    private Task? mConnectingTask;
    private long mStopCount;

    // The connection that the proxy's heartbeat or login under way is for.
    private readonly AsyncLocal<SocketConnection?> mSendingFor = new();

    /// <summary>May be read on any thread.</summary>
    public bool Connected => mCurrentClient is { IsOpen: true };

    /// <summary>Connects and logs in, unless a stop comes first. Failures are logged; the task always ends normally.</summary>
    public async Task StartConnect(int delaymilsec)
    {
        if (delaymilsec > 0)
        {
            long stopsBefore = mStopCount;
            await Time.Delay(TimeSpan.FromMilliseconds(delaymilsec));
            if (mStopCount != stopsBefore)
                return;
        }

        if (mConnectingTask is { IsCompleted: false })
        {
            Log("StartConnect but WaitConnect is running ...");
            return;
        }

        var attempt = mConnectingTask = WaitConnect();
        await attempt;
        if (mConnectingTask == attempt)
            mConnectingTask = null;
    }

    /// <summary>Closes the connection and ends a running attempt, so that the next one can start at once.</summary>
    public void StopSocket()
    {
        mStopCount++;
        mConnectingTask = null;
        SwitchTo(null);
        Log("SocketNet Socket 已停止");
    }

    public void PrepareReConnect()
    {
        LoginSuccess = false;
        Log("准备重新连接 设置登录状态为 false...");

        // Nothing is left to clear: the receive buffer goes with its connection.
        Log("准备重新连接 清理接收数据缓冲区...");
        StopSocket();
    }

    public async Task CheckReconnect(string whyneed)
    {
        bool connected = Connected;
        Log($"CheckReconnect({whyneed}) 检测重新连接... Connected ? {connected}");
        if (connected)
            return;

        Log("失去了连接，尝试重新连接...");
        PrepareReConnect();
        await StartConnect(0);
    }

    private static async Task<IPAddress?> Resolve(string host, CancellationToken cancellation)
    {
        try
        {
            // The system's lookup does not always heed a cancellation.
            return (await Dns.GetHostAddressesAsync(host, cancellation).WaitAsync(cancellation)).FirstOrDefault();
        }
        catch (SocketException)
        {
            return null;
        }
    }

    /// <summary>Starts a new generation. Closing the old connection is what retires its attempt and its receive loop.</summary>
    private void SwitchTo(SocketConnection? connection)
    {
        SocketConnection? old;

        // So that the old connection's messages are queued before anything of the new one, or not at all.
        lock (mSwitchGate)
        {
            old = mCurrentClient;
            mRecvTaskVersion++;
            mCurrentClient = connection;
        }

        old?.Close();
    }

    private async Task WaitConnect()
    {
        var connection = new SocketConnection();
        SwitchTo(connection);
        Log($"SocketNet start connect, switch version to {mRecvTaskVersion}.");
        await Open(connection);
        if (!connection.IsOpen)
        {
            connection.Close();
            return;
        }

        Log("连接成功！！！");
        try
        {
            StartReceiving(connection, new NetRecvBuffer());
        }
        catch (Exception error)
        {
            LogError($"Create socket start recv thread fail of \r\n {error}");
        }

        try
        {
            await SendLogin(connection).WaitAsync(connection.Closed);
        }
        catch (OperationCanceledException) when (!connection.IsOpen)
        {
            // The answer that the proxy waits for can no longer come.
        }
        catch (Exception error)
        {
            LogError($"Create socket login to server fail of \r\n {error}");
        }
    }

    private async Task Open(SocketConnection connection)
    {
        using var budget = new CancellationTokenSource(s_connectBudget, Time.Clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(budget.Token, connection.Closed);
        try
        {
            var config = mConfig ?? throw new InvalidOperationException("The socket client has no configuration.");
            var (host, port) = (config.GetHost(), config.GetPort());

            // The caller must have stored this attempt before the proxy's login gets the chance to stop it.
            await Task.Yield();
            if (await Resolve(host, either.Token) is { } address)
                await connection.Open(new IPEndPoint(address, (int)port), either.Token);
            else
                EngineLog.Error("无法解析域名 " + host);
        }
        catch (Exception error)
        {
            // A stop and a spent budget both end the wait without a message.
            if (!either.IsCancellationRequested)
                LogError($"Create socket connect fail of \r\n {error}");
        }
    }
}
