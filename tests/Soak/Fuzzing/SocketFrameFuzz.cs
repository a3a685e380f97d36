/*
 * Cuts the same damaged stream twice and compares the results. Receive feeds it to a NetRecvBuffer
 * in random portions, and the take callback collects each body; CutPlainly walks the whole stream
 * in one go. The buffer is kept from round to round unless it has grown large, so it is cleared
 * before each stream. No exception counts as a refusal here.
 */
using System.Buffers.Binary;
using Framework.SocketNet;
using TestSupport;

namespace Soak;

/// <summary>Damaged streams for the socket client's framing: however they arrive, it must cut them as a plain reading would.</summary>
internal static class SocketFrameFuzz
{
    private static readonly EqualityComparer<byte[]> s_sameBytes = EqualityComparer<byte[]>.Create((a, b) => a.SequenceEqual(b));

    public static void Run(TrialRun run)
    {
        using var app = new TestApp();
        var log = new SoakLog(_ => false);
        var random = run.Random;
        var buffer = new SocketNet.NetRecvBuffer();
        var frames = new List<byte[]>();
        Action<byte[], int> take = (bytes, start) =>
        {
            using (new Aside())
                frames.Add(SocketFrames.BodyOf(bytes.AsSpan(start)).ToArray());
        };

        // About one frame in 500 gets a body of 65,528 to 65,535 bytes, close to the most that a
        // 16-bit length can state, so that long frames are tried as well.
        byte[] Frame() => SocketFrames.Make(random.Bytes(random.OneIn(500) ? ushort.MaxValue - random.Next(8) : random.Skewed(200)));
        new Fuzzer(run) { IsRefusal = _ => false }.Run(
            () => random.Mutate([.. Frame(), .. Frame(), .. Frame()]),
            stream =>
            {
                using (new Aside())
                {
                    // A buffer that has grown for a long frame would never have to again.
                    if (buffer.Length > ushort.MaxValue + 1)
                        buffer = new SocketNet.NetRecvBuffer();
                }

                frames.Clear();
                buffer.Clear();
                Receive(buffer, stream, random, take);
                using (new Aside())
                {
                    TrialFailure.Unless(frames.SequenceEqual(CutPlainly(stream), s_sameBytes), "The frames are not the stream's.");
                    TrialFailure.Unless(buffer.Length <= SocketFrames.HeaderLength + ushort.MaxValue, "The buffer is too large.");
                    run.Tally.Add("frames", frames.Count);
                    log.ThrowIfFailed();
                }
            });
    }

    private static void Receive(SocketNet.NetRecvBuffer buffer, ReadOnlySpan<byte> stream, Random random, Action<byte[], int> take)
    {
        // Offers no more than the buffer has room for: with 100 bytes left and 14 free, most is
        // 14. If a full buffer frees no room, the loop ends early, and frames still due are
        // missing in the comparison.
        while (Math.Min(stream.Length, buffer.Length - buffer.DataLength) is > 0 and var most)
        {
            int count = 1 + random.Skewed(most - 1);
            stream[..count].CopyTo(buffer.Bytes.AsSpan(buffer.DataLength));
            stream = stream[count..];
            buffer.Split(count, take);
        }
    }

    private static List<byte[]> CutPlainly(ReadOnlySpan<byte> stream)
    {
        var frames = new List<byte[]>();
        // A zero in the first two bytes ends the cutting, whatever follows, and so does a frame
        // that the stream does not hold in full. The header length is tested first because reading
        // those two bytes needs them to be there.
        while (stream.Length >= SocketFrames.HeaderLength && BinaryPrimitives.ReadUInt16LittleEndian(stream) != 0
            && stream.Length >= SocketFrames.HeaderLength + SocketFrames.BodyLengthOf(stream))
        {
            frames.Add(SocketFrames.BodyOf(stream).ToArray());
            stream = stream[(SocketFrames.HeaderLength + frames[^1].Length)..];
        }

        return frames;
    }
}
