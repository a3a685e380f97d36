/*
 * Checks the framing of messages on a byte stream, where a header holds a length and a command and
 * the body follows. ZorvoSendData writes a frame, BufferBase collects pieces of the stream until
 * IsFullData finds a whole frame, and ZorvoReceiveData reads the values back in the order they
 * were added. A DataFormat sets the widths, the order, the byte order and whether the length
 * includes the header. The tests cover literal bytes, random cuts, limits, memory use and damaged
 * input.
 */
using System.Numerics;
using TestSupport;
using Zorvo.Net;
using static Zorvo.Net.DataFormat.ByteLenType;
using static Zorvo.Net.DataFormat.CmdPosType;

namespace Net.Tests.Clients;

public sealed class FrameCodecTests
{
    /// <summary>
    /// The default header takes 8 bytes, four each for length and command, and its length counts
    /// them.
    /// </summary>
    private static DataFormat Default => new BufferBase(0).headInfo;

    /// <summary>
    /// With allbytes the length includes the header, so three bytes of content behind a 4+4 header
    /// give 11, or 0B, and behind a 1+2 header 6. With onlyContent it is 3.
    /// </summary>
    [Theory]
    [InlineData(4, 4, lenFirst, allbytes, false, "0B000000 07000000 616263")]
    [InlineData(4, 4, lenFirst, onlyContent, false, "03000000 07000000 616263")]
    [InlineData(4, 4, cmdFirst, allbytes, true, "00000007 0000000B 616263")]
    [InlineData(2, 1, cmdFirst, onlyContent, true, "07 0003 616263")]
    [InlineData(1, 2, lenFirst, allbytes, false, "06 0700 616263")]
    public void AFormatGivesItsLiteralBytesAndAnyCutGivesTheSameFrames(
        int lenSize, int cmdSize, DataFormat.CmdPosType order, DataFormat.ByteLenType counts, bool bigEndian, string hex)
    {
        var format = new SocketDataFormat(lenSize, cmdSize, order, counts, bigEndian);
        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(Encode(format, 7, "abc"u8.ToArray())));

        // The seed is the loop's number, so a failing round can be repeated.
        for (int seed = 0; seed < 200; seed++)
        {
            var random = new Random(seed);
            // The first factor is 0 in about a third of the cases, which makes many empty bodies;
            // the longest has 2 * 99 = 198 bytes.
            var sent = Enumerable.Range(0, 30).Select(cmd => (cmd, body: random.Bytes(random.Next(3) * random.Next(100)))).ToList();
            byte[] stream = sent.Select(frame => Encode(format, frame.cmd, frame.body)).Joined();
            // Sixteen bytes are too few for most of the pieces, so the buffer has to grow on the
            // way.
            var buffer = new BufferBase(16) { headInfo = format };
            var taken = new List<ZorvoReceiveData>();
            for (int offset = 0, count; offset < stream.Length; offset += count)
            {
                // The count is assigned inside the call, and the loop then advances by it.
                buffer.Push(stream, offset, count = random.ReadSize(Math.Min(500, stream.Length - offset)));
                // One piece can complete several frames, so the buffer is emptied before the next
                // push.
                while (buffer.IsFullData())
                    taken.Add(buffer.GetReceiveData());
            }

            Assert.Equal(sent.Select(frame => Text(frame.cmd, frame.body)), taken.Select(frame => Text(frame.Cmd, frame.Data)));
        }

        static string Text(int cmd, byte[] body) => $"{cmd} {Convert.ToHexString(body)}";
    }

    [Theory]
    [InlineData(false, "01 01 FEFF 01000000 0200000000000000 0000803F 0200C3A9 0000")]
    [InlineData(true, "01 01 FFFE 00000001 0000000000000002 3F800000 0002C3A9 0000")]
    public void ValuesGoInTheFormatsByteOrderAndComeBack(bool bigEndian, string hex)
    {
        using var app = new TestApp();
        var format = new SocketDataFormat(4, 4, lenFirst, allbytes, bigEndian);
        var frame = new ZorvoSendData(format, 1, size: 0);
        frame.AddByte(1);
        frame.AddBool(true);
        frame.AddShort(-2);
        frame.AddInt(1);
        frame.AddLong(2);
        frame.AddFloat(1);
        frame.AddString("é");
        frame.AddString("");
        frame.AddQuaternion(new Quaternion(1, 2, 3, 4));

        var read = new ZorvoReceiveData(format, frame.Data, 0);
        // The literal stops before the quaternion, so only the beginning is compared.
        Assert.StartsWith(hex.Replace(" ", ""), Convert.ToHexString(read.Data));
        Assert.Equal((1, true, -2, 1, 2L), (read.ReadByte(), read.ReadBool(), read.ReadShort(), read.ReadInt(), read.ReadLong()));
        Assert.Equal((1f, "é", ""), (read.ReadFloat(), read.ReadString(), read.ReadString()));
        Assert.Equal(new Quaternion(1, 2, 3, 4), read.ReadQuaternion());
        // Reading past the end answers 0 and logs one failure instead of throwing.
        Assert.Equal(0, read.ReadInt());
        Assert.Contains("GetNetValue数组越界", Assert.Single(app.Log.TakeFailures()));
    }

    /// <summary>
    /// The first length is one above 100 MiB. The others are smaller than the 8 bytes of header
    /// that the length must include.
    /// </summary>
    [Theory]
    [InlineData(104_857_601)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(7)]
    public void AnImpossibleLengthFailsWithTheLimitError(int length)
    {
        byte[] header = [.. BitConverter.GetBytes(length), 0, 0, 0, 0];
        var buffer = new BufferBase(16);
        buffer.Push(header, 7);
        // Seven of the eight header bytes are not judged yet, even though the length among them is
        // already wrong.
        Assert.False(buffer.IsFullData());
        // Here the 7 is an offset and the 1 a count, while in the push before it the 7 was the
        // size.
        buffer.Push(header, 7, 1);

        Action[] reads = [() => buffer.IsFullData(), () => buffer.GetEndSuccessBytes(), () => _ = new ZorvoReceiveData(Default, header, 0)];
        // The exception is built from a single string, which .NET takes as the parameter's name,
        // so the message is found there.
        Assert.All(reads, read => Assert.Equal($"数据长度超出了限制 len = {length}", Assert.Throws<ArgumentOutOfRangeException>(read).ParamName));
    }

    [Fact]
    public void WhatDoesNotFitItsCountIsRefused()
    {
        var frame = new ZorvoSendData(Default, 1, 128);
        frame.AddString(new string('a', 32_767));
        // Each é takes two bytes, which makes 32,768, one more than the string's count can hold.
        Assert.Throws<ArgumentOutOfRangeException>(() => frame.AddString(new string('é', 16_384)));
        // The refused string left nothing behind: 8 bytes of header, 2 of count and the first
        // string.
        Assert.Equal(8 + 2 + 32_767, frame.SendLen);

        // A length of one byte goes up to 255, but one of two bytes only to 32,767, as a signed
        // number does.
        foreach (var (width, longest) in ((int, int)[])[(1, 255), (2, 32_767)])
        {
            var format = new SocketDataFormat(width, 1, lenFirst, onlyContent);
            Assert.Equal(longest, new ZorvoReceiveData(format, Encode(format, 1, new byte[longest]), 0).Len);
            Assert.Throws<ArgumentOutOfRangeException>(() => Encode(format, 1, new byte[longest + 1]));
        }
    }

    [Fact]
    public void BuffersAreReusedBeforeTheyGrowAndALargeFrameCostsLinearCopying()
    {
        var frame = new ZorvoSendData(Default, 1, 128);
        frame.AddBytes(new byte[200]);
        Assert.Equal((456, 208, 208), (frame.Data.Length, frame.SendLen, frame.Len));

        var buffer = new BufferBase(300);
        buffer.Push(frame.Data, frame.SendLen);
        buffer.GetReceiveData();
        frame.Rest();
        frame.AddBytes(new byte[100]);
        buffer.Push(frame.Data, frame.SendLen);
        // The two frames take 208 + 108 = 316 bytes, so the buffer can stay at 300 only by reusing
        // the room of the frame already taken.
        Assert.Equal((300, 108, 108), (buffer.BufferData.Length, buffer.Length, buffer.GetFullDataLen()));

        const int Total = 32 << 20;
        byte[] piece = new byte[2048];
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (buffer.Length < Total)
            buffer.Push(piece, piece.Length);
        // Every allocation counts, including buffers since dropped. Growing by a fixed amount over
        // these 16,384 or so pushes would copy far more than eight times the total.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, Total, 8L * Total);
    }

    [Fact]
    public void DamagedStreamsEndInFramesOrAnArgumentErrorWithLittleMemory()
    {
        var random = new Random(1);
        // Each body is a string with its count, 2 and then "ab", so ReadString succeeds on
        // undamaged input.
        byte[] sound = Enumerable.Range(0, 3).Select(cmd => Encode(Default, cmd, [2, 0, 0x61, 0x62])).Joined();
        for (int i = 0; i < 20_000; i++)
        {
            byte[] input = random.Mutate(sound);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var error = Record.Exception(() =>
            {
                var buffer = new BufferBase(64);
                buffer.Push(input, input.Length);
                while (buffer.IsFullData())
                    buffer.GetReceiveData().ReadString();
            });

            // The pattern binds tighter than the &&, so the limit of 1 MiB holds whether or not
            // there was an error.
            Assert.True(error is null or ArgumentOutOfRangeException && GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
        }
    }

    private static byte[] Encode(DataFormat format, int cmd, byte[] body)
    {
        var frame = new ZorvoSendData(format, cmd, 128);
        frame.AddBytes(body);
        // Data can be longer than what was written, so only the first SendLen bytes make up the
        // frame.
        return frame.Data[..frame.SendLen];
    }
}
