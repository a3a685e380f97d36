/*
 * Checks how a UI graphic draws the particles of an emitter on the same entity, and how it shares
 * control with the emitter and its renderer. NewSystem makes an emitter with a single particle, so
 * the whole picture is one quad whose corners can be compared as numbers. Drawn collects the
 * current render queue, and Offset turns a corner into a rounded distance from a centre. The last
 * test uses emitters alone, for the shortcuts that act on several systems.
 */
using System.Numerics;
using Engine;
using Framework;
using Framework.Logic.UI.UIParticleSystem;
using TestSupport;

namespace Shell.Tests;

public sealed class UIParticleSystemTests
{
    private static readonly Vector2 s_origin = new(500, 500);

    /// <summary>
    /// The quad is 2 wide and 4 high. A turn of 90 takes corner (-1, -2) to (2, -1). Stretched
    /// quads ignore the turn: their length is 4 * 2 + 5 * 2 = 18 at speed 5, so they reach 9 to
    /// each side, and 4 * 2 = 8 upright when the particle stands still.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, -1, -2, -1, 2)]
    [InlineData(90, 0, false, 2, -1, -2, -1)]
    [InlineData(30, 5, true, -9, 1, 9, 1)]
    [InlineData(30, -5, true, 9, -1, -9, -1)]
    [InlineData(30, 0, true, -1, -4, -1, 4)]
    public void AQuadIsTurnedOrStretchedAboutItsParticle(float turn, float speed, bool stretched, float x0, float y0, float x1, float y1)
    {
        using var app = new TestApp();
        // The speed is split in two, 2 from the start speed and 3 from the velocity curve, both
        // along x. The stretch has to use their sum of 5.
        var (graphic, emitter) = NewSystem();
        (emitter.Rotation, emitter.Heading, emitter.Speed) = (turn, -90, speed * 0.4f);
        emitter.VelocityOverLifetime = new VelocityCurves { X = new Curve(new CurveKey(0, speed * 0.6f)) };
        (graphic.m_StretchedLenghScale, graphic.m_StretchedSpeedScale) = (2, 2);
        graphic.RenderMode = stretched ? UiParticleRenderMode.StreachedBillboard : UiParticleRenderMode.Billboard;

        app.Frame();

        // The particle has moved during the frame, so its own position is the centre and not the
        // emitter's origin.
        var centre = s_origin + emitter.Particles[0].Position.AsVector2();
        // The third and fourth corners mirror the first two through the centre, so the row needs
        // to name just two.
        Assert.Equal([new(x0, y0), new(x1, y1), new(-x0, -y0), new(-x1, -y1)], Drawn().Select(corner => Offset(corner, centre)));
        Assert.Equal([Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX], Drawn().Select(corner => corner.Uv));
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 99)]
    [InlineData(ParticleSpace.World, -1)]
    public void OnlyLocalParticlesFollowTheirGraphic(ParticleSpace space, float left)
    {
        using var app = new TestApp();
        var (graphic, emitter) = NewSystem();
        emitter.Space = space;
        // The particle must exist before the graphic moves, or it would be born at the new place
        // in either space.
        app.Frame();

        graphic.Transform.AnchoredPosition += new Vector2(100, 0);
        app.Frame();

        // The left edge is at -1. A local particle moves along by 100 to 99, while a world one
        // stays.
        Assert.Equal(new Vector2(left, -2), Offset(Drawn()[0], s_origin));
    }

    [Fact]
    public void APausedSystemStandsStillUnlessItIgnoresTheTimeScaleAndAClearedOneLeavesNothing()
    {
        using var app = new TestApp();
        var (graphic, emitter) = NewSystem();
        emitter.Speed = 8;
        // The lower edge starts at -2 and rises 8 * 0.25 = 2 a frame, so it stands at 0 now.
        app.Frame(0.25);

        emitter.ParticlePause();
        app.Frame(0.25);
        Assert.Equal(0, Bottom());

        (graphic.m_IgnoreTimescale, Time.Scale) = (true, 0);
        // The emitter is still paused and game time stands still, yet the particle rises: with
        // m_IgnoreTimescale set, the graphic advances it.
        app.Frame(0.25);
        Assert.Equal(2, Bottom());

        Time.Scale = 1;
        emitter.ParticleUnPause();
        // Emitter and graphic could both advance the particle now. It must rise by one step to 4,
        // not by two to 6.
        app.Frame(0.25);
        Assert.Equal(4, Bottom());

        graphic.m_IgnoreTimescale = false;
        emitter.ParticleStop(ending: ParticleEnding.Clear);
        app.Frame();
        Assert.Empty(Drawn());

        static float Bottom() => Offset(Drawn()[0], s_origin).Y;
    }

    [Fact]
    public void TheGraphicTakesOverFromTheRendererAndKeepsItSwitchedOff()
    {
        using var app = new TestApp();
        var renderer = Ui.Add<ParticleRenderer>(Ui.Canvas(), default);
        var texture = new Texture(1, 1);
        (renderer.SharedMaterial, renderer.Stretch) = (new Material(null) { MainTexture = texture }, new ParticleStretch(1, 1));

        // Adding the graphic takes the texture and the stretched mode from the renderer and
        // switches the renderer off at once.
        var graphic = renderer.Entity.Add<UIParticleSystem>();
        Assert.Equal((texture, false), (graphic.MainTexture, renderer.Enabled));
        Assert.Equal(UiParticleRenderMode.StreachedBillboard, graphic.RenderMode);

        (graphic.Material, renderer.Enabled) = (new Material(null), true);
        app.Frame();
        Assert.Equal((graphic.Material, null, false), (renderer.SharedMaterial, graphic.MainTexture, renderer.Enabled));
    }

    [Fact]
    public void TheShortcutsPauseOnlyWhatPlaysAndResumeOnlyWhatIsPaused()
    {
        using var app = new TestApp();
        var parent = new Entity("Parent").Add<ParticleEmitter>();
        var child = new Entity("Child", parent.Transform).Add<ParticleEmitter>();
        // Holds the parent alone, so what happens to the child comes through withChildren.
        ParticleEmitter[] systems = [parent];

        systems.ParticleStop(withChildren: false);
        // Pausing a stopped system must do nothing, or the following unpause would set it playing.
        systems.ParticlePause();
        systems.ParticleUnPause();
        Assert.Equal((true, true), (parent.IsStopped, child.IsPlaying));

        systems.ParticlePlay();
        // Gives both systems live particles, which matter for the stop further down.
        app.Advance(0.5);
        systems.ParticlePause();
        Assert.Equal((false, false, false), (parent.IsPlaying, child.IsPlaying, child.IsStopped));

        systems.ParticleUnPause();
        systems.ParticleStop();
        // A plain stop ends the emission but lets live particles finish, so both still count as
        // playing until 1.1 s later.
        Assert.Equal((true, true), (parent.IsPlaying, child.IsPlaying));
        app.Advance(1.1);
        Assert.Equal((true, true), (parent.IsStopped, child.IsStopped));
    }

    private static (UIParticleSystem Graphic, ParticleEmitter Emitter) NewSystem()
    {
        var emitter = Ui.Add<ParticleEmitter>(Ui.Canvas(), new Rect(s_origin, Vector2.Zero));
        (emitter.Loops, emitter.Rate, emitter.Burst, emitter.Size, emitter.Aspect) = (false, 0, 1, 2, 2);
        return (emitter.Entity.Add<UIParticleSystem>(), emitter);
    }

    /// <summary>
    /// Matches exactly one draw command; any other number gives an empty list.
    /// </summary>
    private static List<Vertex> Drawn() => RenderQueue.Current.Collect() is [var command] ? command.Mesh.Vertices : [];

    /// <summary>
    /// Rounds to hundredths, so that float noise from turning and moving does not break exact
    /// comparisons.
    /// </summary>
    private static Vector2 Offset(Vertex corner, Vector2 centre) => Vector2.Round((corner.Position.AsVector2() - centre) * 100) / 100;
}
