using System.Net;
using System.Net.Sockets;
using Zorvo.Net;

namespace Framework.SocketNet;

/// <summary>One TCP connection, used once. Any thread may write to it or close it; one thread reads.</summary>
internal sealed class SocketConnection
{
    private readonly CancellationTokenSource _closing = new();
    private readonly SendLine _writes = new();
    private volatile Socket? _socket;
    private volatile bool _opened;

    public bool IsOpen => _opened && !_closing.IsCancellationRequested;

    public CancellationToken Closed => _closing.Token;

    public async Task Open(IPEndPoint server, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        _socket = new Socket(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await _socket.ConnectAsync(server, cancellation).ConfigureAwait(false);
        _opened = true;
    }

    /// <summary>True as soon as a read would not block, which includes the end of the stream.</summary>
    public bool WaitForData(TimeSpan limit)
    {
        try
        {
            return _socket!.Poll(limit, SelectMode.SelectRead);
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>0 once the peer has closed the connection, in order or not. Any other failure closes it too.</summary>
    public int Read(Span<byte> room)
    {
        try
        {
            return _socket!.Receive(room);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset || !IsOpen)
        {
            return 0;
        }
        catch (ObjectDisposedException)
        {
            return 0;
        }
        catch
        {
            Close();
            throw;
        }
    }

    /// <summary>Sends the frame whole, after those written before it, without blocking.</summary>
    public void Write(ReadOnlySpan<byte> frame, Action<Exception> whenFailed) => _writes.Add(frame, WriteAll, whenFailed);

    public void Close()
    {
        _closing.Cancel();
        _socket?.CloseQuietly();
    }

    private async ValueTask WriteAll(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            while (!bytes.IsEmpty && !_closing.IsCancellationRequested)
                bytes = bytes[await _socket!.SendAsync(bytes).ConfigureAwait(false)..];
        }
        catch (Exception) when (_closing.IsCancellationRequested)
        {
            // Closed by us while the frame waited or went out: it leaves with the connection, which is no fault.
        }
    }
}
