/*
 * Checks SoundManager by what can be heard and counted: the level the app listens to, the sources
 * that are playing and the live asset handles. Start registers a quiet clip of 2 s at 0.2 and a
 * loud one of 10 s at 0.8, boots the shell and hands out the handle count as a baseline. Clips
 * load asynchronously, so FinishLoads must run between a request and its measurement; LevelAfter
 * does both around a given change.
 */
using Engine;
using Framework;
using Framework.Logic.Modules;
using Framework.Logic.Tools;
using Framework.SoundModule;
using TestSupport;

namespace Shell.Tests;

public class SoundManagerTests
{
    private const string Quiet = "Assets/quiet.wav";
    private const string Loud = "Assets/loud.wav";

    private static SoundManager Sound => GameApp.Sound;

    private static int Playing => Sound.Entity.GetAllInChildren<AudioSource>().Count(source => source.IsPlaying);

    [Fact]
    public void EffectsAreLimitedByTheFrameAndThePoolAndComeBackInRealTime()
    {
        using var app = Start(out int handles);
        // The game stays paused for the whole test, so sources come back only if their timers run
        // in real time.
        GameApp.SetPause(true);
        int Request(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Sound.PlaySoundEffect("");
                Sound.PlaySoundEffect(Quiet);
            }

            FinishLoads(app);
            return Playing;
        }

        // Of 12 requests in one frame 10 start, the limit per frame. Two more batches fill the
        // pool of 30, and the last request finds no source. The empty paths in between must not
        // use up the limit.
        Assert.Equal([10, 20, 30, 30], [Request(12), Request(10), Request(10), Request(1)]);
        app.Advance(2.09);
        // At 2.09 s the 2 s clips are over but their sources are still held, so a new request
        // stays silent. Just 0.02 s later the sources and handles are back.
        Assert.Equal(0, Request(1));
        app.Advance(0.02);
        Assert.Equal(handles, AssetSystem.LiveHandles);
        Assert.Equal(1, Request(1));
    }

    [Fact]
    public void AnEffectThatCannotLoadIsReportedAndCostsNoSource()
    {
        using var app = Start(out _);
        // One round more than the pool has sources, so a source lost at each failed load would
        // leave the last round without one.
        for (int i = 0; i <= Sound.m_soundEffectPoolCount; i++)
        {
            app.Await(Sound.PlaySoundEffectNew("Assets/missing.wav"));
            Assert.Equal(["[SoundManager]PlaySoundEffect(path:Assets/missing.wav) is null!"], app.Log.TakeFailures());
        }
    }

    [Fact]
    public void AHeldEffectKeepsItsSourceUntilStoppedAndAnEarlierEffectsTimerLeavesItAlone()
    {
        using var app = Start(out int handles);
        Sound.PlaySoundEffect(Quiet);
        FinishLoads(app);
        var first = Sound.Entity.GetAllInChildren<AudioSource>().Single(source => source.IsPlaying).Entity;
        Sound.StopSoundEffectNew(first);
        // Stopping twice, or with -1, must be harmless: a source returned twice could be handed
        // out to two effects.
        Sound.StopSoundEffectNew(first);
        Sound.StopSoundEffectNew(-1);

        var held = new FrameworkTaskOutValue<Entity>();
        app.Await(Sound.PlaySoundEffectNew(Loud, 0.5f, held));
        // Three seconds pass the point where the first effect's timer runs out. The held effect
        // uses the same entity and must still sound, at 0.8 * 0.5 = 0.4.
        app.Advance(3);
        Assert.Equal((first, 0.4f), (held.Value, app.Listen()));

        Sound.StopSoundEffectNew(held.Value);
        Assert.Equal((0, false, handles), (app.Listen(), first.IsActive, AssetSystem.LiveHandles));
    }

    [Fact]
    public void MusicIsReplacedOnlyByAClipThatLoads()
    {
        using var app = Start(out int handles);
        float After(Action change) => LevelAfter(app, change);

        Assert.Equal(0.2f, After(() => Sound.PlayBackground(Quiet)));
        // Neither an empty path nor a failed load may stop the current music, so the level stays
        // at 0.2.
        Assert.Equal(0.2f, After(() => Sound.PlayBackground("")));
        Assert.Equal(0.2f, After(() => Sound.PlayBackground("Assets/missing.wav")));
        Assert.Equal(["[SoundManager]PlayBackground(path:Assets/missing.wav) is null!"], app.Log.TakeFailures());
        Assert.Equal(0.4f, After(() => Sound.PlayBackground(Loud, 0.5f)));
        Assert.Equal(0, After(Sound.PauseBackground));
        Assert.Equal(0.4f, After(Sound.UnPauseBackground));
        // A hundred seconds is ten times the clip's length, so sound at this point means that the
        // music loops.
        Assert.Equal(0.4f, After(() => app.Advance(100, frameSeconds: 10)));
        Assert.Equal(0, After(Sound.StopBackground));
        Assert.Equal(handles, AssetSystem.LiveHandles);
    }

    [Fact]
    public void EachVolumeReachesItsOwnSoundsAndThoseRoutedToIt()
    {
        using var app = Start(out _);
        float After(Action change) => LevelAfter(app, change);
        // This source is not the manager's own; SoundNameController routes it, and the levels
        // below show that it follows the effect volume.
        var routed = new Entity("radio").Add<AudioSource>();
        routed.Entity.Add<SoundNameController>();
        routed.Clip = AudioClip.Decode(Wav.Level(1, 0.1f));
        routed.Play();
        Sound.PlayBackground(Loud, 0.5f);

        // Music 0.4, effect 0.2 and radio 0.1 make 0.7. Music at -6 drops to 0.2, giving 0.5;
        // silencing effects takes away effect and radio, leaving 0.2; the master at -6 halves that
        // to 0.1.
        Assert.Equal(0.7f, After(() => Sound.PlaySoundEffect(Quiet)));
        Assert.Equal(0.5f, After(() => Sound.SetBackgroundVolume(-6)));
        Assert.Equal(0.2f, After(() => Sound.SetSoundEffectVolume(MixerGroup.Silence)));
        Assert.Equal(0.1f, After(() => Sound.SetMasterVolume(-6)));
        Assert.Null(Sound.GetAudioMixerGroup((SoundName)2));
    }

    [Fact]
    public void WhatIsPlayingOrStillLoadingAtARestartIsReleasedAndLeavesTheNewPoolWhole()
    {
        using var app = Start(out int handles);
        Sound.PlaySoundEffect(Quiet);
        FinishLoads(app);
        Sound.PlaySoundEffect(Loud);
        Sound.PlayBackground(Loud);
        Sound.PlaySoundEffect("Assets/missing.wav");

        // One effect is playing and three loads are pending here. Loads that end after the restart
        // must give up their handles without playing, and the old effect's timer must not touch
        // the new pool.
        Sound.OnDeInit();
        Sound.OnInit();
        FinishLoads(app);
        app.Advance(3);

        Assert.Single(app.Log.TakeFailures());
        Assert.Equal((0, handles), (app.Listen(), AssetSystem.LiveHandles));
        Assert.Equal(0.2f, LevelAfter(app, () => Sound.PlaySoundEffect(Quiet)));
    }

    private static TestApp Start(out int handles)
    {
        var app = new TestApp();
        app.AddAsset(Quiet, Wav.Level(2, 0.2f));
        app.AddAsset(Loud, Wav.Level(10, 0.8f));
        app.StartShell();
        // Counted after the boot, so handles the shell itself keeps belong to the baseline.
        handles = AssetSystem.LiveHandles;
        return app;
    }

    private static float LevelAfter(TestApp app, Action change)
    {
        change();
        FinishLoads(app);
        return app.Listen(0.01);
    }

    /// <summary>Loads of one address end together, so those of the manager are over when these are.</summary>
    private static void FinishLoads(TestApp app)
    {
        // Each own handle is released as soon as its load ends, so waiting does not disturb the
        // handle counts.
        foreach (string address in (string[])[Quiet, Loud])
            AssetSystem.Release(app.Await(AssetSystem.LoadAssetAsync<AudioClip>(address)));
        // These frames have zero length, so the effects' timers are not moved on.
        app.Frame(0);
        app.Frame(0);
    }
}
