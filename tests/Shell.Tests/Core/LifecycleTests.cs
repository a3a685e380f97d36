/*
 * Follows the shell through its life: start, frames, pauses, restart and shutdown.
 * GameLauncher.Builder drives the restart and the shutdown, and the static GameApp gives access to
 * the managers under test. Probes, windows and the watched module write to the shared Trail, so
 * most orders are checked as one list of entries; entries from the preparation have to be taken
 * off first. The restart tests also use weak references and asset handles to see whether the old
 * module and its templates are let go.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;
using Framework;
using Framework.GlobalManager;
using Framework.Logic.Modules;
using Framework.SoundModule;
using Framework.ViewModule;
using TestSupport;

namespace Shell.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void TheStartSceneFillsTheWholeRegistryWithManagersThatOutliveIt()
    {
        using var app = new TestApp();

        app.StartShell();

        Assert.Equal("CheckAssets", Assert.Single(Scenes.Loaded).Name);
        // Reflection makes this cover each public static property of GameApp, including ones added
        // later. A manager that is a component must live in the kept scene; for others it is
        // enough not to be null.
        Assert.All(typeof(GameApp).GetProperties(BindingFlags.Public | BindingFlags.Static), property =>
        {
            object? manager = property.GetValue(null);
            Assert.True(manager is Behaviour component ? component.Entity.Scene == Scenes.Kept : manager is not null, property.Name);
        });
    }

    [Fact]
    public void StartUpRunsFromTheSdkThroughTheLanguageAndTheCheckToTheModule()
    {
        using var app = new TestApp();
        app.WatchModule(call => EngineLog.Info(call));

        app.StartShell(("IsReleaseServer", "True"));

        AssertLoggedInOrder(
            app, "CheckLanguage---->", "ActiveState( CheckAssetsState )", "onEnter StateName = 1", "OpenView.Opened finided id=1",
            "Load RunTime", "Metadata image", "OnStarUp");
        // The first two records carry is_release 0 although the shell was started with
        // IsReleaseServer set to True; the third carries 1. Records without a name are left out.
        Assert.Equal(
            ["first_active 0", "app_start 0", "StateManager 1"],
            app.AnalyticsRecords().Where(sent => sent["name"] is not null).Take(3)
                .Select(sent => $"{sent["name"]} {sent["properties"]!["is_release"]}"));
    }

    [Fact]
    public void AFrameDeliversEventsThenUpdatesWindowsThenTheState()
    {
        using var stage = new WindowStage();
        stage.Open().ReportsUpdates = true;
        GameApp.State.RegisterState(new ProbeState(3));
        GameApp.State.ActiveState(3);
        // Only queued here, so it is delivered by the frame below. With a time scale of 2, that
        // frame of 0.25 seconds reaches the state as 0.5 scaled and 0.25 unscaled.
        GameApp.Event.Dispatch(null, ProbeWindow.Ping);
        GameApp.SetTimeScale(2);
        Trail.Take();

        stage.App.Frame(0.25);

        Assert.Equal(["Ping", "Window.OnUpdate", "3.OnUpdate(0.5, 0.25)", "3.OnLateUpdate"], Trail.Take());
    }

    [Fact]
    public void AnIdleFrameOfTheShellAllocatesNothing()
    {
        using var stage = new WindowStage();
        stage.Open();
        // Lets work that is done only in the first frames finish, as its allocations would be
        // counted below.
        stage.App.Frames(5);
        var shell = GameLauncher.Builder.m_gameApp!;

        // The counter covers this thread alone. The shell's three steps are called directly, which
        // keeps allocations of the test app's own frame out of the sum.
        long before = GC.GetAllocatedBytesForCurrentThread();
        shell.OnFixedUpdate();
        shell.OnUpdate();
        shell.OnLateUpdate();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ShutdownTakesThingsDownInOrderAndMayBeRepeated()
    {
        using var stage = new WindowStage(destroyable: false);
        stage.Open();
        stage.App.WatchModule(call => Trail.Add($"Module.{call}"));
        GameApp.Data.RegisterDataModule(new ProbeData(7));
        GameApp.State.RegisterState(new ProbeState(3));
        GameApp.State.ActiveState(3);
        GameApp.Global.SetManager(new GlobalAssets());
        GameApp.Event.RegisterEvent(7, (_, _, _) => Trail.Add("Bus"));
        GameApp.CoroutineSystem.AddTask((int)CoroutineName.WebRequest, Endless());
        Trail.Take();
        // Two hooks try the bus at different moments. It still delivers while the data modules
        // unregister, hence "Bus" after "Data7.UnRegisterEvents", but no longer when the routine
        // is stopped.
        Trail.On("Data7.UnRegisterEvents", () => GameApp.Event.DispatchNow(null, 7));
        Trail.On("Routine stopped", () =>
        {
            GameApp.Event.DispatchNow(null, 7);
            Trail.Add($"Sounds {GameApp.Sound.Entity.GetAllInChildren<AudioSource>().Count(source => source.IsPlaying)}");
        });
        // In the state's step the global manager can still be reached, which gives "Global.Load".
        // The call after the shutdown adds no second entry.
        Trail.On("3.UnRegisterEvents", () => GameApp.Global.Load(null));
        GameApp.Sound.PlayBackground(stage.App.AddAsset("Assets/Music.wav", Wav.Level(5)), 1);
        // The music has to be playing already, or "Sounds 0" would prove nothing.
        stage.App.RunUntil(() => GameApp.Sound.Entity.GetAllInChildren<AudioSource>().Exists(source => source.IsPlaying));
        Trail.Take();

        GameLauncher.Builder.OnShutdown();
        GameApp.Global.Load(null);

        Assert.Equal(
            [
                "UnRegisterEvents", "OnClose", "Module.OnShutDown", "Data7.UnRegisterEvents", "Bus", "Routine stopped", "Sounds 0",
                "3.UnRegisterEvents", "Global.Load",
            ],
            Trail.Take());

        // The second shutdown reaches only the state again. Windows, module, data and routines
        // leave no further entries.
        GameLauncher.Builder.OnShutdown();
        Assert.Equal(["3.UnRegisterEvents"], Trail.Take());

        static IEnumerator Endless()
        {
            // The finally block runs when the suspended iterator is disposed, so the entry shows
            // that the routine was ended properly and not merely dropped.
            try
            {
                yield return Wait.Seconds(1000);
            }
            finally
            {
                Trail.Add("Routine stopped");
            }
        }
    }

    [Fact]
    public void PausesAreCountedWithoutALowerBoundAndKeepTheTimeScaleForLater()
    {
        using var app = new TestApp();
        // Two pauses need two resumes, so after one resume the scale is still 0 and the count is
        // 1.
        Assert.Equal([0, 0, 0], ScalesAfter(true, true, false));

        GameApp.SetTimeScale(2);

        Assert.Equal((0, true), (Time.Scale, GameApp.IsPause));
        // From a count of 1, the resumes lead to 0 and -1, and the scale of 2 set during the pause
        // takes effect. The next pause only brings the count back to 0, so time runs on; the last
        // makes it 1 and stops time.
        Assert.Equal([2, 2, 2, 0], ScalesAfter(false, false, true, true));

        static float[] ScalesAfter(params bool[] pauses) => Array.ConvertAll(pauses, pause =>
        {
            GameApp.SetPause(pause);
            return Time.Scale;
        });
    }

    [Fact]
    public void ARestartCoversTheGameAtOnceAndLoadsTheModuleAnew()
    {
        using var stage = new WindowStage();
        var app = stage.App;
        var popup = stage.Open(layer: UILayers.Four);
        app.WatchModule(Trail.Add);
        Trail.Take();
        var cover = GameApp.View.Pool.m_checkAssetsUI;

        GameLauncher.Builder.OnRestart();
        // The cover must lie above even a popup in layer Four as soon as OnRestart returns. After
        // the restart its sorting order is 1010.
        Assert.True(cover.IsActive && cover.Get<Canvas>()!.SortingOrder > popup.ViewModuleSortingOrderId);
        // For the first 0.29 seconds neither the window nor the module is taken down.
        app.Advance(0.29);
        Assert.Empty(Trail.Take());

        AwaitRestart(app);

        Assert.Equal(["UnRegisterEvents", "OnClose", "OnDelete", "OnUnLoad", "OnShutDown", "OnStarUp"], Trail.Take());
        Assert.Equal((2, 1010), (app.Events("app_start").Count, cover.Get<Canvas>()!.SortingOrder));
        Assert.Equal(0, stage.Handles);
    }

    [Fact]
    public void AfterARestartTheOldModuleIsCollected()
    {
        using var app = new TestApp();
        app.StartShell();
        var old = UseModule(app);

        GameLauncher.Builder.OnRestart();
        AwaitRestart(app);

        Assert.True(Garbage.IsCollected(old));
        // The counter-check: the module in use must survive the same collection, otherwise the
        // line above would prove little.
        Assert.False(Garbage.IsCollected(UseModule(app)));
    }

    [Fact]
    public void AProcessKeepsItsFirstCopyOfTheModuleAndLetsTheCopiesOfItsRestartsGo()
    {
        using var app = new TestApp();
        // This flag is static and so outlives a single TestApp. Clearing it makes the next start
        // behave like the first of a process, whose copy of the module is kept for good.
        Framework.RunTimeManager.RunTimeModel_HotUpdate.s_isKeptCopyLoaded = false;
        app.StartShell();
        var first = UseModule(app);

        GameLauncher.Builder.OnRestart();
        AwaitRestart(app);
        var second = UseModule(app);
        GameLauncher.Builder.OnRestart();
        AwaitRestart(app);

        Assert.False(Garbage.IsCollected(first));
        Assert.False(((Type)first.Target!).IsCollectible);
        Assert.True(Garbage.IsCollected(second));
        Assert.False(Garbage.IsCollected(UseModule(app)));
    }

    [Fact]
    public void ATemplateThatTheOldModuleStillHoldsIsMadeAnewForItsSuccessor()
    {
        using var app = new TestApp();
        app.StartShell();
        app.AddAsset("Assets/Piece.prefab", """{ "ModulePiece": {} }""");
        // Outer has only a shell component itself and reaches the module's component through
        // Piece. It has to be made anew all the same, while Plain, which has no tie to the module,
        // may stay.
        string outer = app.AddAsset("Assets/Outer.prefab", """{ "SoundManager": { "m_soundNodePrefab": "./Piece.prefab" } }""");
        string plain = app.AddAsset("Assets/Plain.prefab", "{}");
        Entity Load(string address) => app.Await(AssetSystem.LoadAssetAsync<Entity>(address));
        var (oldOuter, oldPlain) = (Load(outer), Load(plain));

        GameLauncher.Builder.OnRestart();
        AwaitRestart(app);
        // Loaded while the old handle is still held, so both versions exist for a moment.
        // Releasing the old one and running a frame must destroy that one alone.
        var newOuter = Load(outer);
        AssetSystem.Release(oldOuter);
        app.Frame();

        var piece = newOuter.Get<SoundManager>()!.m_soundNodePrefab!.Behaviours[0];
        Assert.Same(GameApp.State.GetCurrentState()!.GetType().Assembly, piece.GetType().Assembly);
        // Loading again gives the same new Outer, and Plain is still the template from before the
        // restart.
        Assert.Equal((false, newOuter, oldPlain), (oldOuter.Exists(), Load(outer), Load(plain)));
    }

    [Fact]
    public void AnOpenThatARestartOvertakesNeitherBlocksTheScreenNorShowsItsWindowLater()
    {
        using var stage = new WindowStage();
        var (open, loader) = stage.OpenUpToLoader("late");

        GameLauncher.Builder.OnRestart();
        AwaitRestart(stage.App);
        Assert.Equal((false, 0), (stage.IsMasked, stage.Handles));

        var next = GameApp.View.OpenView(WindowStage.Id, "next");
        // The new window gets a loader that never finishes, so its opening is still under way when
        // the overtaken one ends. That late end must fail with "not loading", create no instance
        // and leave the new opening's mask up.
        stage.Loader.Work = new TaskCompletionSource().Task;
        loader.SetResult();
        stage.App.Await(open);

        Assert.Contains("not loading", Assert.Single(stage.App.Log.TakeFailures()));
        Assert.Equal((0, true, false), (stage.Instances, stage.IsMasked, next.IsCompleted));
    }

    /// <summary>Runs a template with one of the module's components, and answers a weak hold on the module.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference UseModule(TestApp app)
    {
        // The locals here hold the module strongly. Kept out of line, they end with this method,
        // and the caller is left with the weak reference only.
        var handle = AssetSystem.LoadAssetAsync<Entity>(app.AddAsset("Assets/Piece.prefab", """{ "ModulePiece": { "Others": ["@."] } }"""));
        var piece = app.Await(handle).Instantiate().Behaviours[0];
        app.Frame();
        AssetSystem.Release(handle);
        Assert.Same(GameApp.State.GetCurrentState()!.GetType().Assembly, piece.GetType().Assembly);
        return new WeakReference(piece.GetType());
    }

    private static void AwaitRestart(TestApp app)
    {
        // The old module goes on running for a while after OnRestart, so waiting for a module
        // straight away could end with the old one. The check state marks that the restart has
        // really begun.
        app.RunUntil(() => GameApp.State.GetCurrentStateName() == (int)StateName.CheckAssetsState, TestApp.FrameSeconds);
        app.AwaitModule();
    }

    /// <summary>
    /// Reduces the log to the given texts in the order of their first appearance. A missing text
    /// therefore fails as well as a wrong order, while repeated lines do no harm.
    /// </summary>
    private static void AssertLoggedInOrder(TestApp app, params string[] texts) =>
        Assert.Equal(texts, app.Log.Lines.SelectMany(line => texts.Where(line.Contains)).Distinct());

    /// <summary>
    /// Records the calls that reach it. The expected trails of the shutdown test hold no
    /// "Global.UnLoad", so a call of UnLoad there would fail it.
    /// </summary>
    private sealed class GlobalAssets : IGlobalManager
    {
        public CurveScriptable? GetCurve() => null;

        public Entity? GetGlobalGameObject(string path) => null;

        public void Load(Action? finished) => Trail.Add("Global.Load");

        public void UnLoad(Action? finished) => Trail.Add("Global.UnLoad");
    }
}
