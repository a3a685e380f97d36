/*
 * Steps effect players by hand or by frames and compares the values they write to renderers,
 * materials, transforms and lines. The main concern is timing: whether a player writes its value
 * before or after advancing its clock, and whether it lands exactly on its end value. ColorRender
 * and RimPower are driven by direct OnUpdate calls, the others by the app's frames. Property block
 * values are read through Value, which gives NaN for a property that was not set.
 */
using System.Numerics;
using Engine;
using Framework.Logic.Component;
using Framework.Logic.Tools;
using TestSupport;

namespace Shell.Tests;

public sealed class EffectPlayerTests
{
    [Fact]
    public void ColorRenderEvaluatesBeforeItAdvancesAndPassesOverMissingTargets()
    {
        using var app = new TestApp();
        var (target, gone) = (NewRenderer(), NewRenderer());
        var player = target.Entity.Add<ColorRender>();
        (player.m_durtion, player.m_maxIntensity) = (0.5f, 2);
        player.OnInit([null, gone, target]);
        // Destroyed after OnInit has taken it, so the player meets a dead target as well as the
        // null one.
        gone.DestroyNow();
        List<string> ended = [];

        player.Play(0.25f);
        player.PlayAlgha(() => ended.Add("fade"));
        player.PlayVColor(1, 0.5f, () => ended.Add("v"));

        // V runs from 0 to 1 in 0.5 s. The first step writes 0 and then advances; the second
        // reaches 0.5 s and writes the end value 1 at once, and the third changes nothing.
        Assert.Equal([(0.5f, 2, 0), (0, 1, 1), (0, 1, 1)], [Step(), Step(), Step()]);
        Assert.Equal(["fade", "v"], ended);

        player.PlayAlphaShow();
        player.PlayVColor(0, 1);
        // The new run starts from the V of 1 already reached: 1, then 1 - 0.25 / 1 = 0.75.
        Assert.Equal([(0, 0, 1), (0, 1, 0.75f)], [Step(), Step()]);

        (float Phase, float Alpha, float V) Step()
        {
            // The second argument is far off on purpose: the expected values follow the 0.25 step.
            player.OnUpdate(0.25f, 99);
            return (Value(target, "_FillPhase"), Value(target, "_Alpha"), Value(target, "_V"));
        }
    }

    [Fact]
    public void ACompletionCallbackCanStartItsPlayerAgain()
    {
        using var app = new TestApp();
        var target = NewRenderer();
        var player = target.Entity.Add<ColorRender>();
        player.OnInit([target]);
        List<string> ended = [];
        // Each callback starts a new run of the kind that is just ending. If the player cleared
        // its state after the callback, the new run would be lost and its own callback would not
        // come.
        player.PlayAlgha(() => player.PlayAlphaShow(() => ended.Add("fade")));
        player.PlayVColor(1, 0.5f, () => player.PlayVColor(-1, 0.5f, () => ended.Add("v")));

        // Each 0.5 s run of V takes two updates, so the first and its successor are over within
        // four of the five.
        for (int i = 0; i < 5; i++)
            player.OnUpdate(0.25f, 0);

        Assert.Equal(["fade", "v"], ended);
        Assert.Equal((0.5f, -1), (Value(target, "_Alpha"), Value(target, "_V")));
    }

    [Fact]
    public void RimPowerAdvancesFirstAndEndsOnTheCurvesEnd()
    {
        using var app = new TestApp();
        var target = NewRenderer();
        var rim = target.Entity.Add<RimPower>();
        (rim.m_curve, rim.m_maxIntensity) = (Curve.Linear(0, 0, 1, 1), 4);
        rim.OnInit([target]);
        rim.Play(0);

        // The clock moves before the curve is read, otherwise this would write 0. Half of 4 after
        // 0.1 s means a run of 0.2 s.
        rim.OnUpdate(0.1f);
        Assert.Equal(2, Value(target, "_RimPower"));
        // At 0.25 s the run has overshot, and the curve's end value is written.
        rim.OnUpdate(0.15f);
        Assert.Equal(4, Value(target, "_RimPower"));
        rim.SetRimPower(7);
        // A finished run must not write again, or the 7 set by hand would be lost.
        rim.OnUpdate(0.1f);
        Assert.Equal(7, Value(target, "_RimPower"));
    }

    [Fact]
    public void EffectColorStartsUnseenAndItsFadesEndExactly()
    {
        using var app = new TestApp();
        var effect = new Entity("Effect").Add<EffectColor>();
        var part = new Entity("Part", effect.Transform).Add<MeshRenderer>();
        app.Frame();
        Assert.Equal(new Vector4(2, 2, 2, 0), Tint());

        effect.OnShowBefore();
        app.Advance(0.3, 0.15);
        // The fade shows the time reached before the current frame, so it takes one frame more
        // than its 0.3 s to arrive at 1.
        app.Frame();
        Assert.Equal(1, Tint().W);

        effect.OnShowAfter();
        app.Advance(0.2, 0.1);
        // Two frames of 0.1 s show times 0 and 0.1 of a 0.3 s fade: 1, then 2/3. The next two show
        // 1/3 and 0.
        Assert.Equal(2 / 3f, Tint().W, 0.001f);
        app.Advance(0.2, 0.1);
        Assert.Equal((0, false), (Tint().W, effect.isPlaying));

        Vector4 Tint() => part.Material.TryGet("_TintColor", out var tint) ? tint : Vector4.NaN;
    }

    [Fact]
    public void PopsComeInTurnWhileTheGameIsPausedAndStopWhenDisabled()
    {
        using var app = new TestApp();
        Time.Scale = 0;
        var pop = new Entity("Pop").Add<PopAnimationSequence>();
        Transform[] items = [.. "abc".Select(name => new Entity($"{name}").Transform)];
        int finished = 0;
        pop.SetFinish(() => finished++);
        pop.Play();
        // This first run is cut off by disabling and must not count as finished.
        pop.Enabled = false;
        // The empty entry has no transform and must be passed over.
        pop.m_list = [new(), .. items.Select(item => new PopAnimationSequence.Data { transform = item, delayTime = 0.05f })];
        (pop.StartDelayTime, pop.AutoPlay, pop.Enabled) = (0.1f, true, true);

        app.Advance(0.4, 0.01);
        Assert.Equal((1, 0), (items[0].LocalScale.X, items[2].LocalScale.X));
        // The second item is caught past its full size, before it settles back to 1.
        Assert.InRange(items[1].LocalScale.X, 1.01f, 1.06f);
        app.Advance(0.29, 0.01);
        Assert.Equal(0, finished);
        // The end falls between 0.69 s and 0.72 s after enabling.
        app.Advance(0.03, 0.01);
        Assert.Equal(1, finished);

        pop.Play();
        pop.Enabled = false;
        app.Advance(1);
        // Playing again sets the items back to scale 0. Disabling leaves them there and reports no
        // second finish.
        Assert.Equal((1, 0), (finished, items[0].LocalScale.X));
    }

    /// <summary>
    /// With duration 0 the offset is start plus speed times time: 1 + 2 * 0.2 = 1.4. A positive
    /// duration goes by the curve, and a negative one moves nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1.4f)]
    [InlineData(0.4f, 2.5f)]
    [InlineData(-1, 0)]
    public void ATextureScrollsByTimeOrByItsCurveUntilSwitchedOff(float duration, float offset)
    {
        using var app = new TestApp();
        var target = NewRenderer();
        var scroll = target.Entity.Add<UvScrollAnimation>();
        (scroll.fDurationTime, scroll.fScrollSpeedY, scroll.fStartOffsetY) = (duration, 2, 1);

        app.Advance(0.2, 0.1);
        scroll.isEnable = false;
        app.Frames(2);

        Assert.Equal(offset, target.Material.TextureOffset.Y, 0.001f);
        // Two messages for the two frames before the switch-off; the two frames after it must add
        // none.
        Assert.Equal(duration < 0 ? 2 : 0, app.Log.Lines.Count(line => line == "'fDurationTime' is wrong!"));
        Assert.False(scroll.Enabled);
        scroll.isEnable = true;
        Assert.True(scroll.Enabled);
    }

    /// <summary>
    /// Each split doubles the segments: 17 points are 2^4 + 1 and 4097 are 2^12 + 1. Depth 12 is
    /// the limit that keeps a tiny or zero detail from splitting without end.
    /// </summary>
    [Theory]
    [InlineData(1, 17)]
    [InlineData(16, 2)]
    [InlineData(1e-30f, 4097)]
    [InlineData(0, 4097)]
    public void LightningJoinsItsEndsAtABoundedDepthAndRestsWhileTimeDoes(float detail, int points)
    {
        using var app = new TestApp();
        var line = new Entity("Bolt").Add<LineRenderer>();
        var bolt = line.Entity.Add<UVChainLightning>();
        (bolt.detail, bolt.yOffset, bolt.target) = (detail, 2, new Entity("Target").Transform);
        bolt.target.Position = new Vector3(50, 0, 0);

        app.Frame();

        // The ends are exact, and yOffset shows in the last point: the target's height 0 + 2.
        Assert.Equal((points, Vector3.Zero, new Vector3(50, 2, 0)), (line.Points.Count, line.Points[0], line.Points[^1]));
        Vector3[] before = [.. line.Points];
        Time.Scale = 0;
        app.Frame();
        // With time stopped the inner points must not be drawn anew.
        Assert.Equal(before, line.Points);
    }

    private static MeshRenderer NewRenderer() => new Entity("Target").Add<MeshRenderer>();

    /// <summary>
    /// NaN equals no expected number, so a property that was not written fails the comparison.
    /// </summary>
    private static float Value(Renderer renderer, string name) => renderer.PropertyBlock.TryGet(name, out var value) ? value.X : float.NaN;
}
