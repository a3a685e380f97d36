namespace Backend.Files;

/// <summary>Gives its bytes at about 2 MB a second. At the speed of loopback there would be no progress to see and nothing to stop.</summary>
internal sealed class SlowStream(byte[] bytes) : MemoryStream(bytes, writable: false)
{
    private const int PieceSize = 64 * 1024;

    private static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(30);

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        await Task.Delay(s_pause, cancellationToken);
        return Read(buffer.Span[..Math.Min(buffer.Length, PieceSize)]);
    }
}
