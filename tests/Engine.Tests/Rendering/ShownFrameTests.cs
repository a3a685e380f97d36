/*
 * Tests how the render queue decides whether a frame must be drawn again. A test builds a Scene,
 * runs frames on a TestApp, then calls Changed, which collects the current draw commands and
 * compares them with the ones last shown. That comparison also records what it was given, so the
 * order of the calls matters: each answer is relative to the call before it. The theory takes its
 * cases by key from Scene.Changes, and Scene.Moving names those whose picture goes on changing by
 * itself.
 */
using System.Numerics;
using Engine.Kits;
using TestSupport;

namespace Engine.Tests;

public sealed class ShownFrameTests
{
    private static readonly (int, int) s_surface = (540, 960);

    /// <summary>Each kind of change that shows on screen, made to a scene that holds one of each kind of thing drawn.</summary>
    public static TheoryData<string> Changes => [.. Scene.Changes.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameIsDrawnWhenWhatItShowsChangesAndOnlyThen(string change)
    {
        using var app = new TestApp();
        var scene = new Scene();
        app.Frames(2);
        Assert.True(Changed(), "The first frame is drawn.");
        app.Frames(3);
        Assert.False(Changed(), "A frame in which nothing changed is not drawn.");

        Scene.Changes[change](scene, app);

        Assert.True(Changed(), $"{change} is drawn.");
        // A moving case would rightly be drawn again here, so just the still ones are checked for
        // coming to rest.
        if (!Scene.Moving.Contains(change))
        {
            app.Frame();
            Assert.False(Changed(), $"Once {change} is shown, the next frame is not drawn.");
        }
    }

    [Fact]
    public void AMovingThingDrawsEveryFrameUntilItStops()
    {
        using var app = new TestApp();
        var scene = new Scene();
        app.Frame();
        // The answer is dropped: the call makes the scene at rest the picture that later ones are
        // compared with.
        Changed();
        Tweens.Move(scene.Sprite.Transform, new Vector3(50, 0, 0), 0.5f);

        int drawn = 0;
        // Sixty frames of 1/60 s last one second, twice the tween's 0.5 s, so about half of them
        // must go undrawn.
        for (int frame = 0; frame < 60; frame++)
        {
            app.Frame(1 / 60.0);
            drawn += Changed() ? 1 : 0;
        }

        // Thirty frames of moving, and the one in which it arrives.
        Assert.InRange(drawn, 30, 31);
    }

    [Fact]
    public void ForgettingTheWindowsPictureOrResizingItDrawsTheSameFrameAgain()
    {
        using var app = new TestApp();
        _ = new Scene();
        app.Frame();
        Changed();
        var shown = RenderQueue.Current.Shown;

        // No command changes after this, so the next true can come from nothing but the
        // forgetting.
        shown.Forget();
        Assert.True(Changed());
        Assert.False(Changed());
        // The commands are the same as before and the size alone differs from s_surface, which is
        // enough for one more drawing.
        Assert.True(shown.Changed(RenderQueue.Current.Collect(), (270, 480)));
        Assert.False(shown.Changed(RenderQueue.Current.Collect(), (270, 480)));
    }

    [Fact]
    public void Deciding_AllocatesNothing()
    {
        using var app = new TestApp();
        _ = new Scene();
        app.Frame();
        Changed();
        // The first call met a changed frame and this one an unchanged frame, the path measured
        // below, so first-use allocations fall before the count starts.
        Changed();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Changed();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Asking twice with nothing in between gives true at most once, because the first call already
    /// records the frame as shown.
    /// </summary>
    private static bool Changed() => RenderQueue.Current.Shown.Changed(RenderQueue.Current.Collect(), s_surface);

    /// <summary>A canvas with an image, a label and a text field, a sprite under a camera, and a particle emitter.</summary>
    private sealed class Scene
    {
        /// <summary>
        /// Each entry changes the scene and lets the app run on, but leaves the asking to the test.
        /// The keys are also the test cases' names.
        /// </summary>
        public static readonly Dictionary<string, Action<Scene, TestApp>> Changes = new()
        {
            ["an image moved"] = (scene, app) => Frame(app, () => scene.Image.Transform.AnchoredPosition += new Vector2(1, 0)),
            ["an image's colour"] = (scene, app) => Frame(app, () => scene.Image.Color = Color.Black),
            ["an image hidden"] = (scene, app) => Frame(app, () => scene.Image.Enabled = false),
            ["a label's text"] = (scene, app) => Frame(app, () => scene.Label.Text = "Changed"),
            ["a texture's pixels applied, as a video's frame"] = (scene, app) => Frame(app, () =>
            {
                scene.Picture.Pixels[0] = 7;
                scene.Picture.Apply();
            }),
            ["a texture's sampling"] = (scene, app) => Frame(app, () => scene.Picture.Smooth = false),
            ["a material's colour"] = (scene, app) => Frame(app, () => scene.Sprite.Material.Color = Color.Black),
            ["a sprite moved"] = (scene, app) => Frame(app, () => scene.Sprite.Transform.Position += Vector3.UnitX),
            ["a camera moved"] = (scene, app) => Frame(app, () => scene.Camera.Transform.Position += Vector3.UnitY),
            ["a new image"] = (scene, app) => Frame(app, () => Ui.Add<Image>(scene.Canvas, new Rect(0, 0, 10, 10))),
            ["a particle emitted"] = (scene, app) => Frame(app, () => scene.Emitter.Play()),
            ["a caret's blink"] = (scene, app) =>
            {
                Frame(app, scene.Field.Focus);
                // Takes whatever focusing changed as shown, so that only the 0.6 s that follow can
                // make the test's next check true.
                Changed();
                app.Advance(0.6);
            },
        };

        /// <summary>
        /// These strings must equal keys of Changes; one that matches none exempts nothing.
        /// </summary>
        public static readonly HashSet<string> Moving = ["a particle emitted", "a caret's blink"];

        public Scene()
        {
            Camera = new Entity("Camera").Add<Camera>();
            Camera.Projection = Projection.Orthographic;
            Canvas = Ui.Canvas();
            Image = Ui.Add<Image>(Canvas, new Rect(10, 10, 100, 100));
            Label = Ui.Add<Label>(Canvas, new Rect(10, 200, 400, 60));
            Label.Text = "Level 1";
            Field = Ui.Field(Canvas, new Rect(10, 300, 400, 60));
            Sprite = new Entity("Sprite").Add<SpriteRenderer>();
            Sprite.Sprite = new Sprite(Picture);
            var emitter = new Entity("Emitter");
            // Inactive until its settings are in place, so that enabling it finds PlaysWhenEnabled
            // false and no particle disturbs the frames that must stay unchanged.
            emitter.SetActive(false);
            Emitter = emitter.Add<ParticleEmitter>();
            emitter.Add<ParticleRenderer>();
            (Emitter.PlaysWhenEnabled, Emitter.Rate, Emitter.Lifetime, Emitter.Speed) = (false, 600, 10, 5);
            emitter.SetActive(true);
        }

        /// <summary>
        /// The initializer runs before the constructor's body, which already needs the texture for
        /// the sprite.
        /// </summary>
        public Texture Picture { get; } = new(4, 4);

        public Camera Camera { get; }

        public Transform Canvas { get; }

        public Image Image { get; }

        public Label Label { get; }

        public TextField Field { get; }

        public SpriteRenderer Sprite { get; }

        public ParticleEmitter Emitter { get; }

        private static void Frame(TestApp app, Action change)
        {
            // The change comes before the frame, so that the frame's phases have carried it into
            // what Changed collects.
            change();
            app.Frame();
        }
    }
}
