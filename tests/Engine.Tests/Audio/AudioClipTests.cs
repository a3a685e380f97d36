using TestSupport;

namespace Engine.Tests;

public class AudioClipTests
{
    private static byte[] Ogg => File.ReadAllBytes(Repository.PathOf("tests/Engine.Tests/Audio/left-441hz.ogg"));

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
            Assert.Equal(16384 * Math.Sin(Math.Tau * frame / 50), clip.Samples.Span[2 * frame], tolerance: 1000);
            Assert.Equal(0, clip.Samples.Span[(2 * frame) + 1], tolerance: 1000.0);
        }
    }

    [Fact]
    public void ADamagedFileIsRefusedOrPlayedAsFarAsItGoes()
    {
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("<html>"u8.ToArray()));
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode(Wav.Of([1, 2], encoding: 2, bits: 4)));
        foreach (byte[] file in new[] { Wav.Level(0.001), Ogg })
        {
            for (int at = 0; at < file.Length; at += 1 + (at / 20))
            {
                byte[] garbled = [.. file];
                garbled[at] ^= 0xFF;
                Assert.True(Record.Exception(() => AudioClip.Decode(garbled)) is null or InvalidDataException);
                Assert.True(Record.Exception(() => AudioClip.Decode(file[..at])) is null or InvalidDataException);
            }
        }
    }
}
