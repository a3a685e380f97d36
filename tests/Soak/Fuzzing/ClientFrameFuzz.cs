/*
 * Checks how BufferBase cuts a stream into frames. Each round, Make draws a header format, writes
 * three sound frames in it and damages their bytes; Receive then pushes the stream in random
 * pieces and takes frames out as soon as they are full. A second reading of the stream, at an
 * offset of its own, tells what each frame must hold. Both steps share the format variable, which
 * Make sets before the fuzzer passes the stream on.
 */
using System.Runtime.InteropServices;
using Engine;
using TestSupport;
using Zorvo.Net;
using static Zorvo.Net.DataFormat;

namespace Soak;

/// <summary>Damaged streams for the SDK's framing, in every header format: each frame must be the next piece of the stream.</summary>
internal static class ClientFrameFuzz
{
    private const string ReadPastTheEnd = "GetNetValue数组越界";

    public static void Run(TrialRun run)
    {
        using var app = new TestApp();
        var log = new SoakLog(entry => entry.Kind == LogKind.Error && entry.Message.Contains(ReadPastTheEnd));
        var random = run.Random;
        DataFormat format = null!;

        byte[] Make()
        {
            format = new SocketDataFormat(
                random.Pick(1, 2, 4),
                random.Pick(1, 2, 4),
                random.Pick(CmdPosType.cmdFirst, CmdPosType.lenFirst),
                random.Pick(ByteLenType.allbytes, ByteLenType.onlyContent),
                random.OneIn(2));
            return random.Mutate([.. Frame(format, random), .. Frame(format, random), .. Frame(format, random)]);
        }

        // A frame costs its receive object and, when its body is short, the line of each read past its end.
        var fuzzer = new Fuzzer(run)
        {
            IsRefusal = error => error is ArgumentOutOfRangeException,
            MostBytesPerPiece = 512,
            PieceName = "frames",
        };
        fuzzer.Run(Make, stream =>
        {
            Receive(stream, format, run, fuzzer);
            log.ThrowIfFailed();
        });
    }

    private static byte[] Frame(DataFormat format, Random random)
    {
        var frame = new ZorvoSendData(format, random.Next(100), 16);
        frame.AddString(new string('é', random.Skewed(50)));
        frame.AddInt(random.Next());
        frame.AddFloat(1.5f);
        return frame.Data[..frame.SendLen];
    }

    private static void Receive(byte[] stream, DataFormat format, TrialRun run, Fuzzer fuzzer)
    {
        var buffer = new BufferBase(64) { headInfo = format };
        int at = 0;
        foreach (var piece in run.Random.Pieces(stream))
        {
            // The pieces lie in the stream itself, so nothing is copied for the reader.
            _ = MemoryMarshal.TryGetArray(piece, out var chunk);
            buffer.Push(chunk.Array!, chunk.Offset, chunk.Count);
            while (buffer.IsFullData())
            {
                var frame = buffer.GetReceiveData();
                fuzzer.Count();
                using (new Aside())
                {
                    // The frame's end is worked out from the header in the stream itself, not from
                    // the buffer. The bounds test comes first below, so a frame that claims too
                    // much fails there and not in the slice.
                    int length = format.GetFullDataLen(format.ReadHeadLen(stream, at));
                    TrialFailure.Unless(
                        at + length <= stream.Length
                        && frame.Cmd == format.ReadCmd(stream, at)
                        && frame.Data.AsSpan().SequenceEqual(stream.AsSpan((at + format.packageHeadLen)..(at + length))),
                        "A frame is not the next piece of the stream.");
                    at += length;
                    run.Tally.Add("frames");
                }

                // Reads in the order in which Frame wrote. This stands outside the Aside, so what
                // the reads allocate counts against the fuzzer's limit.
                _ = (frame.ReadString(), frame.ReadInt(), frame.ReadFloat());
            }
        }

        using (new Aside())
        {
            // With fewer bytes left than a header, the first test settles it and ReadHeadLen is
            // not asked to read past the end. Otherwise the rest must be shorter than the frame
            // that its header announces.
            TrialFailure.Unless(
                stream.Length - at < format.packageHeadLen || stream.Length - at < format.GetFullDataLen(format.ReadHeadLen(stream, at)),
                "A whole frame was not handed out.");
        }
    }
}
