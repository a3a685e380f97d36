/*
 * Checks that a clip decoded piece by piece while it plays sounds the same as one decoded in full,
 * costs the main thread no allocations and survives damaged data. Mix is the shared path: it plays
 * a clip on a fresh source, pulls the sound mix in given stretches and returns all that was heard.
 * It works on World.Current, so a TestApp must be alive.
 */
using TestSupport;

namespace Engine.Tests;

public class StreamedClipTests
{
    private static readonly byte[] s_music =
        File.ReadAllBytes(Repository.PathOf("samples/Lobby/Content/Assets/_Resources/Music/Lobby.ogg"));

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    public void AStreamedClipMixesTheSamplesOfItsWholeDecodeThroughLoopsAndRestarts(bool loop, int seed)
    {
        using var app = new TestApp();
        var streamed = AudioClip.Decode(s_music);
        Assert.NotNull(streamed.Stream);
        // Copying the full decode into a plain clip gives the reference, which has no stream
        // behind it.
        var whole = new AudioClip(streamed.Samples.ToArray(), streamed.Channels, streamed.SampleRate);
        Assert.Equal(streamed.FrameCount * streamed.Channels, whole.Samples.Length);

        // Pulled in stretches of random lengths, as a device does, past the end and with a restart on the way.
        var random = new Random(seed);
        // The seed fixes the lengths, so a failure repeats, and both clips are pulled with the
        // same stretches.
        int[] stretches = [.. Enumerable.Range(0, 700).Select(_ => random.Next(1, 6000))];
        int restartAt = random.Next(100, 300);
        Assert.Equal(Mix(whole, loop, stretches, restartAt), Mix(streamed, loop, stretches, restartAt));
    }

    [Fact]
    public void AStreamedVoiceAllocatesNothingOnTheMainThreadWhilePlaying()
    {
        using var app = new TestApp();
        var source = new Entity("music").Add<AudioSource>();
        source.Clip = AudioClip.Decode(s_music);
        source.Loop = true;
        source.Play();
        var stereo = new float[2 * 800];
        // The first fill and half a second of frames come before counting, so that start-up
        // allocations stay out of the sum.
        app.World.Service<SoundMix>().Fill(stereo);
        app.Advance(0.5);

        long bytes = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            app.World.Service<SoundMix>().Fill(stereo);
            // Fill stays outside the measured span, since only the frame's own work is under test.
            long before = GC.GetAllocatedBytesForCurrentThread();
            app.Frame();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal((true, 0L), (source.IsPlaying, bytes));
    }

    [Fact]
    public void ADamagedStreamIsHeardAsFarAsItGoesWithoutThrowing()
    {
        using var app = new TestApp();
        byte[] damaged = [.. s_music];
        var random = new Random(7);
        for (int i = 0; i < 200; i++)
            damaged[random.Next(damaged.Length / 4, damaged.Length * 3 / 4)] ^= (byte)random.Next(1, 256);
        var clip = AudioClip.Decode(damaged);

        var mix = Mix(clip, loop: true, [.. Enumerable.Repeat(4800, 800)], restartAt: 400);

        Assert.Equal(2 * 800 * 4800, mix.Length);
        Assert.True(Record.Exception(() => clip.Samples) is null or InvalidDataException);
    }

    private static float[] Mix(AudioClip clip, bool loop, int[] stretches, int restartAt)
    {
        var source = new Entity("source").Add<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        var mix = World.Current.Service<SoundMix>();
        var heard = new List<float>();
        for (int i = 0; i < stretches.Length; i++)
        {
            if (i == restartAt)
                source.Play();
            var stereo = new float[2 * stretches[i]];
            mix.Fill(stereo);
            heard.AddRange(stereo);
        }

        // The source goes and a frame runs, so that its voice isn't heard in a second Mix in the
        // same world.
        source.Entity.Destroy();
        World.Current.RunFrame();
        return [.. heard];
    }
}
