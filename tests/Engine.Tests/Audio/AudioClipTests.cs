/*
 * Decodes WAV and Ogg files through AudioClip and compares the samples with values known in
 * advance. The WAV data is built in memory, while the Ogg file is a recorded tone that tests also
 * damage or alter. Claiming rewrites the stated length in the last Ogg page and uses OggChecksum
 * to make that page valid again.
 */
using System.Buffers.Binary;
using TestSupport;

namespace Engine.Tests;

public class AudioClipTests
{
    private static byte[] Ogg => File.ReadAllBytes(Repository.PathOf("tests/Engine.Tests/Audio/left-441hz.ogg"));

    /// <summary>
    /// The two samples are plus and minus one half. Eight-bit data is unsigned around 128, so C0 is
    /// (192 - 128) * 256 = 16384; encoding 3 is floating point, where 0000003F is 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "C040")]
    [InlineData(1, 16, "004000C0")]
    [InlineData(1, 24, "0000400000C0")]
    [InlineData(1, 32, "00000040000000C0")]
    [InlineData(3, 32, "0000003F000000BF")]
    public void EveryWavEncodingGivesTheSameSamples(short encoding, short bits, string data)
    {
        var clip = AudioClip.Decode(Wav.Of(Convert.FromHexString(data), encoding, bits));

        Assert.Equal([16384, -16384], clip.Samples.ToArray());
        Assert.Equal((1, 8000), (clip.Channels, clip.SampleRate));
    }

    [Fact]
    public void AnOggFileGivesItsToneOnItsChannel()
    {
        var clip = AudioClip.Decode(Ogg);

        Assert.Equal((2, 22050), (clip.Channels, clip.SampleRate));
        Assert.Equal(0.25f, clip.Length, 2);
        for (int frame = 1000; frame < 1100; frame++)
        {
            // 441 Hz at 22050 frames a second repeats every 50 frames. Samples alternate between
            // left and right, and the tolerance allows for lossy compression.
            Assert.Equal(16384 * Math.Sin(Math.Tau * frame / 50), clip.Samples.Span[2 * frame], tolerance: 1000);
            Assert.Equal(0, clip.Samples.Span[(2 * frame) + 1], tolerance: 1000.0);
        }
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(3000, true)]
    [InlineData(4000, false)]
    public void AFileThatClaimsToBeLongerThanItIsCostsNoMoreThanItHolds(int claimedSeconds, bool isPlayed)
    {
        byte[] file = Claiming(Ogg, claimedSeconds * 22050L);
        if (!isPlayed)
        {
            Assert.Throws<InvalidDataException>(() => AudioClip.Decode(file));
            return;
        }

        var clip = AudioClip.Decode(file);
        // Length repeats the claim, but the samples grow by no more than one block of 4096 frames
        // in two channels, so a false claim costs no memory.
        Assert.Equal(claimedSeconds, clip.Length, 1);
        // Without the true end to trim it at, the last block is heard whole.
        short[] honest = AudioClip.Decode(Ogg).Samples.ToArray(), samples = clip.Samples.ToArray();
        Assert.InRange(samples.Length, honest.Length, honest.Length + (2 * 4096));
        Assert.Equal(honest, samples[..honest.Length]);
    }

    [Fact]
    public void ADamagedFileIsRefusedOrPlayedAsFarAsItGoes()
    {
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("<html>"u8.ToArray()));
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode(Wav.Of([1, 2], encoding: 2, bits: 4)));
        foreach (byte[] file in new[] { Wav.Level(0.001), Ogg })
        {
            // Steps grow with the position: the first 20 bytes are tried one by one, while at 1000
            // the step is 51. Headers are covered closely and long sound data quickly.
            for (int at = 0; at < file.Length; at += 1 + (at / 20))
            {
                byte[] garbled = [.. file];
                garbled[at] ^= 0xFF;
                Assert.True(Record.Exception(() => AudioClip.Decode(garbled)) is null or InvalidDataException);
                Assert.True(Record.Exception(() => AudioClip.Decode(file[..at])) is null or InvalidDataException);
            }
        }
    }

    /// <summary>The file with its last page claiming that the sound ends after so many frames.</summary>
    private static byte[] Claiming(byte[] ogg, long frames)
    {
        byte[] file = [.. ogg];
        int last = file.AsSpan().LastIndexOf("OggS"u8);
        var page = file.AsSpan(last);
        BinaryPrimitives.WriteInt64LittleEndian(page[6..], frames);
        // A page has a header of 27 bytes, whose last byte counts the segments, then one length
        // byte per segment, then the segments themselves.
        int length = 27 + page[26];
        for (int i = 0; i < page[26]; i++)
            length += page[27 + i];

        // The checksum is computed with its own field set to zero, so this must come first.
        page[22..26].Clear();
        BinaryPrimitives.WriteUInt32LittleEndian(page[22..], OggChecksum(page[..length]));
        return file;
    }

    /// <summary>
    /// The CRC-32 of Ogg takes the highest bit first, starts at zero and inverts nothing at the
    /// end, unlike the one used in ZIP files. A single byte 01 gives 04C11DB7.
    /// </summary>
    private static uint OggChecksum(ReadOnlySpan<byte> page)
    {
        uint checksum = 0;
        foreach (byte value in page)
        {
            checksum ^= (uint)value << 24;
            for (int bit = 0; bit < 8; bit++)
                checksum = (checksum & 0x80000000) != 0 ? (checksum << 1) ^ 0x04C11DB7 : checksum << 1;
        }

        return checksum;
    }
}
