using Engine;
using Google.Protobuf;

namespace Framework.SocketNet;

public sealed partial class SocketNet
{
    private const string HeartBeatTypeName = "SocketHeartBeatRequest";

    private readonly Dictionary<int, RecvMsgHandler> mRecvMsgHandlerDic = [];
    private ISocketMessageHandler? mMessageHandler;

    public void SetSocketMessageHandler(ISocketMessageHandler? handler) => mMessageHandler = handler;

    /// <summary>A handler that is added twice is called twice.</summary>
    public void AddMessageHandler(int msgid, Action<IMessage> handler)
    {
        if (!mRecvMsgHandlerDic.TryGetValue(msgid, out var handlers))
            mRecvMsgHandlerDic[msgid] = handlers = new RecvMsgHandler();
        handlers.Add(handler);
    }

    public void RemoveMessageHandler(int msgid, Action<IMessage> handler) => mRecvMsgHandlerDic.GetValueOrDefault(msgid)?.Remove(handler);

    public void ClearMessageHandler() => mRecvMsgHandlerDic.Clear();

    /// <summary>
    /// Writes the message's frame without waiting. May be called from any thread. What the proxy sends while the client has it
    /// beat or log in, also after an await, is for that one connection: after a stop or a reconnect it is dropped without a word.
    /// </summary>
    public void Send(IMessage? message)
    {
        if (message is null || mMessageHandler is not { } handler)
            return;

        byte[]? frame = handler.ConvertMessageToByteArray(message);

        // Never the fields: they can carry the login token.
        if (EngineLog.Enabled && message.GetType().Name is not HeartBeatTypeName and var type)
            Log($"Send Message type = {type} ,length = {frame?.Length ?? -1}");

        if (frame is null)
            LogError("要发送的数据有问题，请检查！");
        else if (mSendingFor.Value is { } own)
            WriteTo(own, frame);
        else if (mCurrentClient is not { IsOpen: true } connection)
            LogError("网络为连接，无法发送数据！");
        else
            WriteTo(connection, frame);
    }

    /// <summary>
    /// Once a connection is given up, what was sent for it goes with it, as the frames still waiting in its line do: a stop on the
    /// main thread may come between the decision to send and the send, and it is no fault of the sender's.
    /// </summary>
    private static void WriteTo(SocketConnection connection, byte[] frame)
    {
        if (connection.IsOpen)
            connection.Write(frame, static error => LogError($"发送数据错误：{error}"));
    }

    private void HandleMessage(IMessage message)
    {
        int id = mGameProxy?.GetSocketMsgID(message) ?? 0;
        if (id <= 0)
            LogError($"HandleMessage msgid must >=0 but it is {id} ( {message.GetType().FullName} )");
        else if (mRecvMsgHandlerDic.TryGetValue(id, out var handlers))
            handlers.Call(message);
        else
            Log($"Recv Message id = {id} ,msgtype = {message.GetType().FullName}");
    }
}
