using System.Collections.Concurrent;

namespace Zorvo.Net;

public abstract partial class NetBase<T>
{
    protected readonly Dictionary<int, ReciveMsgDataList> mMsgHandlerList = [];
    protected readonly ConcurrentQueue<NetMessage> mToMainThreadMsgList = new();

    private event ReceiveMessageEvent? OnReciveMessage_;

    private event Action<NetMessage>? OnError_;

    /// <summary>Holds received units back, also past the connection's end. Notifications still arrive.</summary>
    public bool StopUpdateRecMsg { get; set; }

    protected override void EachFrame()
    {
        UpdateReCalledMsg();
        if (isConnected || !mResultDataList.IsEmpty)
            RunMainThreadUpdate();
    }

    /// <summary>Runs every frame while the client is connected or has units left. A subclass calls <see cref="UpdateRecMsg"/>.</summary>
    protected virtual void MainThreadUpdate()
    {
    }

    /// <summary>May be called from any thread.</summary>
    protected virtual void AddMainThreadMsgReCall(NetMessage message) => mToMainThreadMsgList.Enqueue(message);

    protected virtual void _Reg(int msgid, ReceiveMessageEvent handler)
    {
        if (!mMsgHandlerList.TryGetValue(msgid, out var handlers))
            mMsgHandlerList[msgid] = handlers = [];
        if (!handlers.Contains(handler))
            handlers.Add(handler);
    }

    protected virtual void _UnReg(int msgid, ReceiveMessageEvent handler)
    {
        if (mMsgHandlerList.TryGetValue(msgid, out var handlers) && handlers.Remove(handler) && handlers.Count == 0)
            mMsgHandlerList.Remove(msgid);
    }

    protected virtual void Call(int msgid, ZorvoReceiveData data)
    {
        if (!mMsgHandlerList.TryGetValue(msgid, out var handlers))
            return;

        try
        {
            // Over a copy, since a handler may unregister others.
            foreach (var handler in handlers.ToArray().Reverse())
            {
                if (handlers.Contains(handler))
                    handler(data);
            }
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(error);
        }
    }

    /// <summary>Delivers one notification.</summary>
    protected virtual void UpdateReCalledMsg()
    {
        if (!mToMainThreadMsgList.TryDequeue(out var message))
            return;

        // What arrived before the failure, such as the server's reason for closing, comes first.
        if (IsFailure(message) && !mResultDataList.IsEmpty)
            RunMainThreadUpdate();

        try
        {
            message.CallEvent();
            if (IsFailure(message))
                OnError_?.Invoke(message);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(error);
        }
    }

    /// <summary>Delivers every received unit.</summary>
    protected virtual void UpdateRecMsg()
    {
        while (!StopUpdateRecMsg && mResultDataList.TryDequeue(out var unit))
        {
            try
            {
                Call(unit.Cmd, unit);
                OnReciveMessage_?.Invoke(unit);
            }
            catch (Exception error)
            {
                ZorvoLog.LogError(error);
            }
        }
    }

    private static bool IsFailure(NetMessage message) => message.mCmd is MessageType.ReceiveError or MessageType.SendError;

    private void RunMainThreadUpdate()
    {
        try
        {
            MainThreadUpdate();
        }
        catch (Exception error)
        {
            ZorvoLog.LogError($"{mNetTag} -> {error}");
        }
    }
}
