/*
 * Echoes WebSocket messages piece by piece, so their length is not bound by the buffer. Serve
 * handles one connection from handshake to close and shares no state with the others.
 */
using System.Net.WebSockets;

namespace Backend.Sockets;

/// <summary>A WebSocket that sends every message back.</summary>
internal sealed class EchoService() : Service("echo")
{
    public override void Map(IEndpointRouteBuilder routes) => routes.Map("", Serve);

    public override string AddressBeside(Uri site) => $"ws://{site.Authority}/{Name}";

    private static async Task Serve(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        Memory<byte> buffer = new byte[16 * 1024];
        var aborted = context.RequestAborted;
        try
        {
            // A 40 KB message arrives in pieces of at most 16 KB, and each goes back with its own
            // end flag, so the client sees one message again.
            while (await socket.ReceiveAsync(buffer, aborted) is { MessageType: not WebSocketMessageType.Close } piece)
                await socket.SendAsync(buffer[..piece.Count], piece.MessageType, piece.EndOfMessage, aborted);
            // Answers the client's close frame, which ended the loop.
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, aborted);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // Clients leave without a closing handshake.
        }
    }
}
