/*
 * Plays constant-level clips through the sound mix and checks the level that comes out. Playing
 * builds a source whose clip holds one level throughout, so any sum or product of volumes can be
 * read straight off the mix. The tests then move the app's clock with Advance or Frame and compare
 * IsPlaying with what Listen hears. A TestApp has to be alive before Playing is called, because
 * the entities and the mix belong to its world.
 */
using TestSupport;

namespace Engine.Tests;

public class AudioSourceTests
{
    [Fact]
    public void PlayingFollowsTheRealClockAndPauses()
    {
        using var app = new TestApp();
        // With game time stopped, only a voice that follows real time can reach its end below.
        Time.Scale = 0;
        var source = Playing(seconds: 1);
        app.Advance(0.6);

        source.Pause();
        app.Advance(5, frameSeconds: 1);
        Assert.Equal((false, 0), (source.IsPlaying, app.Listen()));

        source.Resume();
        // The 5 paused seconds don't count: 0.6 + 0.39 = 0.99 of the 1 second is played, and the
        // next 0.02 passes the end.
        app.Advance(0.39);
        Assert.Equal((true, 0.25f), (source.IsPlaying, app.Listen()));
        app.Advance(0.02);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheMixAddsVoicesAtTheirOwnRatesAndLoopsWithoutAGap()
    {
        using var app = new TestApp();
        Playing(seconds: 0.1);
        var looping = Playing(seconds: 0.01, loop: true);

        // Both voices sound at 0.25 until 0.1 seconds, then the looping one is left alone.
        Assert.Equal(0.5f, app.Listen(0.099));
        Assert.Equal(0.25f, app.Listen(0.002));
        app.Advance(60, frameSeconds: 10);
        var stereo = new float[SoundMix.SampleRate];
        app.World.Service<SoundMix>().Fill(stereo);
        Assert.All(stereo, level => Assert.Equal(0.25f, level, 3));

        app.World.SetPaused(true);
        Assert.Equal(0, app.Listen());
        app.World.SetPaused(false);
        looping.Entity.SetActive(false);
        Assert.Equal((false, 0), (looping.IsPlaying, app.Listen()));
    }

    [Fact]
    public void VolumesMultiplyUpTheGroups()
    {
        using var app = new TestApp();
        var mixer = new Entity("mixer").Add<AudioMixer>();
        mixer.Entity.Add<MixerGroup>().ExposedAs = "All";
        var source = Playing(seconds: 10, level: 0.8f);
        source.Output = new Entity("music", mixer.Transform).Add<MixerGroup>();
        source.Output.ExposedAs = "Music";
        float After(Action change)
        {
            change();
            app.Frame();
            return app.Listen(0.01);
        }

        // The clip's 0.8 times 0.5 gives 0.4, and each -6 on a group halves it again.
        Assert.Equal(0.4f, After(() => source.Volume = 0.5f));
        Assert.Equal(0.2f, After(() => mixer.SetVolume("Music", -6)));
        Assert.Equal(0.1f, After(() => mixer.SetVolume("All", -6)));
        Assert.Equal(0.1f, After(() => mixer.SetVolume("Unknown", -6)));
        Assert.True(app.Log.Contains("no volume named 'Unknown'"));
        Assert.Equal(0, After(source.Clip!.Destroy));
    }

    private static AudioSource Playing(double seconds, float level = 0.25f, bool loop = false)
    {
        var source = new Entity("source").Add<AudioSource>();
        source.Clip = AudioClip.Decode(Wav.Level(seconds, level));
        source.Loop = loop;
        source.Play();
        return source;
    }
}
