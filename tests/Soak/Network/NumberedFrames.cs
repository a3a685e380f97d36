using System.Buffers.Binary;
using TestSupport;

namespace Soak;

/// <summary>
/// One direction of a conversation over many connections. Frames are numbered throughout; a broken connection may lose its
/// last ones, but none may come twice, out of order, damaged, or after a gap on its own connection. Safe on any thread.
/// </summary>
internal sealed class NumberedFrames(string direction, Tally tally)
{
    private const int HeadLength = 2 * sizeof(int);

    private readonly Lock _gate = new();
    private int _made;
    private int _firstOfConnection;
    private int _lastTaken = -1;
    private string? _fault;

    /// <summary>Whether the last frame that was made has arrived.</summary>
    public bool HasCaughtUp
    {
        get
        {
            lock (_gate)
                return _fault is not null || _lastTaken == _made - 1 || _firstOfConnection == _made;
        }
    }

    public void BeginConnection()
    {
        lock (_gate)
            _firstOfConnection = _made;
    }

    public byte[] NextBody(Random random)
    {
        byte[] body = new byte[HeadLength + random.Skewed(60_000)];
        lock (_gate)
        {
            body.AsSpan().Fill((byte)_made);
            BinaryPrimitives.WriteInt32LittleEndian(body, _made++);
            BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(sizeof(int)), _firstOfConnection);
        }

        return body;
    }

    public void Take(ReadOnlySpan<byte> body)
    {
        tally.Add($"frames {direction}");
        lock (_gate)
        {
            if (body.Length < HeadLength || body[HeadLength..].ContainsAnyExcept(body[0]))
            {
                _fault ??= $"The frame {direction} after number {_lastTaken} is damaged.";
                return;
            }

            int number = BinaryPrimitives.ReadInt32LittleEndian(body);
            if (number != Math.Max(_lastTaken + 1, BinaryPrimitives.ReadInt32LittleEndian(body[sizeof(int)..])))
                _fault ??= $"Frame {number} {direction} came after frame {_lastTaken}.";
            _lastTaken = number;
        }
    }

    public void ThrowIfFailed()
    {
        lock (_gate)
            TrialFailure.Unless(_fault is null, _fault!);
    }
}
