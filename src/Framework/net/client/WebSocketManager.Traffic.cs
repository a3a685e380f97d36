/*
 * Carries messages over the current WebSocket in both directions. A send goes through StartSend to
 * DoSend, which queues it on one line so that sends never overlap. The receive loop joins pieces
 * into whole messages and queues them on mResultDataList. Failures of both end in Fail, which
 * ignores a socket that has been replaced.
 */
using System.Net.WebSockets;

namespace Zorvo.Net;

public abstract partial class WebSocketManager<T>
{
    private const int SegmentSize = 2048;

    private readonly SendLine _sends = new();

    protected override bool Send(ZorvoSendData data) =>
        isConnected && StartSend(data.Data, data.SendLen, (WebSocketMessageType)data.MessageType);

    protected override bool Send(byte[]? buffer, int size) => buffer is not null && StartSend(buffer, size, WebSocketMessageType.Binary);

    protected virtual bool StartSend(byte[] bytes, int size, WebSocketMessageType messageType)
    {
        if (!isConnected)
            return false;

        DebugMsg(0, bytes, 0, size, mNetTag + ":Send", true);
        DoSend(bytes, size, messageType);
        return true;
    }

    /// <summary>Sends one whole message, after those before it, without waiting. The caller may reuse its bytes at once.</summary>
    protected virtual void DoSend(byte[] bytes, int size, WebSocketMessageType messageType)
    {
        if (webSocket is not { } socket)
            return;

        // The lambdas hold this socket, so a message still queued at a reconnect goes to the old
        // socket and not to the new connection.
        _sends.Add(
            bytes.AsSpan(0, size),
            message => socket.SendAsync(message, messageType, endOfMessage: true, cancellation),
            error => Fail(socket, MessageType.SendError, $"{mNetTag}-{error.Message}"));
    }

    protected override void PushRecData(byte[] buffer, int size)
    {
        // The copy is needed because the receive loop reuses its buffer for the next message.
        byte[] message = buffer[..size];
        mResultDataList.Enqueue(new ZorvoReceiveData(0, message));
        DebugMsg(0, message, 0, size, mNetTag + ":接收-ReceiveData", true);
    }

    /// <summary>The receive loop of one connection. It ends with an error, also when the server closes in order.</summary>
    protected virtual async Task ReceiveAsync(ClientWebSocket socket)
    {
        Exception? failure = null;
        try
        {
            await ReceiveUntilClosed(socket).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            failure = error;
        }

        // After an orderly close, failure is null and the text ends behind the equals sign.
        Fail(socket, MessageType.ReceiveError, $"{mNetTag} : {mNetTag} : error = {failure}");
    }

    private async Task ReceiveUntilClosed(ClientWebSocket socket)
    {
        // Its own, since the main thread may clear the client's buffer in the middle of a message.
        var message = new BufferBase(ReceiveCapacity);
        byte[] segment = new byte[SegmentSize];
        while (true)
        {
            var piece = await socket.ReceiveAsync(segment.AsMemory(), cancellation).ConfigureAwait(false);
            if (piece.MessageType == WebSocketMessageType.Close)
                return;

            // Checks the sum before storing, so a message over maxLen ends the loop with an error.
            // A message of 5000 bytes takes at least three pieces, for example 2048, 2048 and 904;
            // an empty one is allowed.
            BufferBase.CheckLength(message.Length + piece.Count, least: 0);
            message.Push(segment, piece.Count);
            if (!piece.EndOfMessage)
                continue;

            // The check and the enqueue share the lock that KillSocket takes, so a replaced
            // connection cannot add a unit afterwards.
            lock (_gate)
            {
                if (socket != webSocket)
                    return;

                PushRecData(message.BufferData, message.Length);
            }

            message.Clear();
        }
    }
}
