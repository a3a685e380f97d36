using System.Net.Sockets;

namespace TestSupport;

/// <summary>The server's end of one connection. Its tasks run without the main thread, so a test may wait for them in any way.</summary>
public sealed class Peer
{
    private readonly Socket _socket;
    private readonly byte[] _buffer = new byte[16 * 1024];
    private Memory<byte> _unread;
    private volatile bool _ended;

    internal Peer(Socket socket)
    {
        _socket = socket;
        socket.NoDelay = true;
        Stream = new NetworkStream(socket);
    }

    /// <summary>For a protocol library that takes the connection over. Bytes already fetched by the reads here are not in it.</summary>
    public Stream Stream { get; }

    /// <summary>True once a read has met the client's close or reset, or this end has been closed.</summary>
    public bool HasEnded => _ended;

    /// <exception cref="EndOfStreamException">The connection ended first.</exception>
    public async Task<byte[]> Read(int count)
    {
        byte[] bytes = new byte[count];
        for (int filled = 0; filled < count;)
        {
            await FillOrThrow().ConfigureAwait(false);
            var piece = Take(Math.Min(count - filled, _unread.Length));
            piece.CopyTo(bytes.AsMemory(filled));
            filled += piece.Length;
        }

        return bytes;
    }

    /// <summary>The bytes up to and including the next line feed.</summary>
    /// <exception cref="EndOfStreamException">The connection ended first.</exception>
    public async Task<byte[]> ReadLine()
    {
        var line = new List<byte>();
        while (line is not [.., (byte)'\n'])
        {
            await FillOrThrow().ConfigureAwait(false);
            int end = _unread.Span.IndexOf((byte)'\n');
            line.AddRange(Take(end < 0 ? _unread.Length : end + 1).Span);
        }

        return [.. line];
    }

    /// <summary>All that arrives until the connection ends.</summary>
    public async Task<byte[]> ReadToEnd()
    {
        var bytes = new List<byte>();
        while (await Fill().ConfigureAwait(false))
            bytes.AddRange(Take(_unread.Length).Span);
        return [.. bytes];
    }

    public Task Write(ReadOnlyMemory<byte> bytes) => Stream.WriteAsync(bytes).AsTask();

    /// <summary>Closes in order: the client reads what was written, then the end.</summary>
    public void Close()
    {
        try
        {
            _socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // It has ended already.
        }

        _ended = true;
        _socket.Dispose();
    }

    /// <summary>Breaks the connection: the client's next read or write fails, and it may lose what it had not read.</summary>
    public void Reset()
    {
        _ended = true;
        _socket.Close(timeout: 0);
    }

    private Memory<byte> Take(int count)
    {
        var piece = _unread[..count];
        _unread = _unread[count..];
        return piece;
    }

    private async ValueTask FillOrThrow()
    {
        if (!await Fill().ConfigureAwait(false))
            throw new EndOfStreamException("The connection has ended.");
    }

    private async ValueTask<bool> Fill()
    {
        try
        {
            if (_unread.IsEmpty)
                _unread = _buffer.AsMemory(0, await Stream.ReadAsync(_buffer).ConfigureAwait(false));
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // A reset is one more way to end.
        }

        _ended |= _unread.IsEmpty;
        return !_unread.IsEmpty;
    }
}
