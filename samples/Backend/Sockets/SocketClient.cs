using System.IO.Pipelines;
using System.Threading.Channels;
using Google.Protobuf;
using Protocol;

namespace Backend.Sockets;

/// <summary>One connection to the TCP server.</summary>
internal sealed class SocketClient(IDuplexPipe transport)
{
    private readonly Channel<IMessage> _outbox = Channel.CreateUnbounded<IMessage>();

    /// <summary>0 before a login.</summary>
    public long UserId { get; set; }

    public int Pushes { get; set; }

    /// <summary>May be called from any thread.</summary>
    public void Send(IMessage message) => _outbox.Writer.TryWrite(message);

    /// <summary>Hands on each message until the client leaves or sends one that is damaged.</summary>
    public async Task Run(Action<IMessage?> handle)
    {
        var writing = WriteAll();
        var input = transport.Input.AsStream();
        byte[] frame = new byte[SocketFrames.HeaderSize + ushort.MaxValue];
        try
        {
            while (true)
            {
                await input.ReadExactlyAsync(frame, 0, SocketFrames.HeaderSize);
                await input.ReadExactlyAsync(frame, SocketFrames.HeaderSize, SocketFrames.BodyLength(frame));
                handle(SocketFrames.Decode(frame));
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            _outbox.Writer.Complete();
            await writing;
        }
    }

    private async Task WriteAll()
    {
        await foreach (var message in _outbox.Reader.ReadAllAsync())
            await transport.Output.WriteAsync(SocketFrames.Encode(message));
    }
}
