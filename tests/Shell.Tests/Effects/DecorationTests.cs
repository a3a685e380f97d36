/*
 * Checks small decorative components by running the test app for exact frame times and comparing
 * what they leave on their entities. The components are built by hand, with their fields set
 * before the first frame that reads them. Expected values follow from speed times elapsed time, so
 * changing a frame length means working them out again. Where a component draws random values, a
 * test pins the range to one value or checks bounds instead.
 */
using System.Numerics;
using Engine;
using Framework.Logic.Component;
using Framework.Logic.UI;
using Framework.Logic.UI.ChapterMapCloud;
using TestSupport;

namespace Shell.Tests;

public sealed class DecorationTests
{
    /// <summary>
    /// Each row gives the frames until the animator starts and the label's alpha until then.
    /// </summary>
    [Theory]
    [InlineData(typeof(TapToCloseCtrl), 2, 1)]
    [InlineData(typeof(TapToStartCtrl), 2, 0)]
    [InlineData(typeof(TextAlphaPingPong), 1, 0)]
    public void APromptStartsItsIdleAnimationLaterUnlessItOrTheAnimatorIsGone(Type type, int frames, float alpha)
    {
        using var app = new TestApp();
        // The four prompts differ in what happens before the first frame. Disabling the prompt
        // does not stop the delayed start, but destroying it does, and a destroyed animator must
        // be passed over without an exception.
        var (kept, disabled, destroyed, bereft) = (NewPrompt(), NewPrompt(), NewPrompt(), NewPrompt());
        disabled.Prompt.Enabled = false;
        destroyed.Prompt.DestroyNow();
        bereft.Idle.DestroyNow();

        // For a one-frame prompt this runs no frame, so the alpha is checked straight after
        // activation.
        app.Frames(frames - 1);
        Assert.Equal((false, alpha), (kept.Idle.Enabled, kept.Idle.Entity.Get<Label>()!.Color.A));
        app.Frame();
        Assert.Equal([true, true, false, false], [kept.Idle.Enabled, disabled.Idle.Enabled, destroyed.Idle.Enabled, bereft.Idle.Enabled]);

        (Behaviour Prompt, Animator Idle) NewPrompt()
        {
            var entity = new Entity("Prompt");
            // The entity stays inactive until its fields are set, so the prompt's start-up code
            // doesn't run against missing references.
            entity.SetActive(false);
            var (prompt, idle, text) = (entity.Add(type), entity.Add<Animator>(), entity.Add<Label>());
            // Switched off first, so that an enabled animator can be put down to the prompt.
            idle.Enabled = false;
            if (prompt is TapPrompt tap)
                (tap.m_idleAni, tap.Text_Content) = (idle, text);
            if (prompt is TextAlphaPingPong blink)
                (blink.m_idleAni, blink.Text_Content) = (idle, text);
            entity.SetActive(true);
            return (prompt, idle);
        }
    }

    [Fact]
    public void TheLoadingIndicatorSpinsOnRealTimeUntilClosedAndRetriesOnlyWhileShown()
    {
        using var app = new TestApp();
        var loading = new Entity("Loading").Add<UILoadingCtrl>();
        (loading.wifiObj, loading.retryObj) = (new Entity("Wifi"), new Entity("Retry"));
        (loading.rotate, loading.buttonRetry) = (loading.wifiObj.Transform, loading.retryObj.Add<CustomButton>());
        int retries = 0;
        // With game time stopped, a spin can come from real time alone.
        Time.Scale = 0;

        loading.OnInit();
        loading.OnShow();
        app.Advance(2.5, frameSeconds: 0.25);
        Assert.Equal(90, loading.rotate.EulerAngles.Z, 0.1f);

        // Shown a second time but closed once: the spin must stop at that one close, so shows are
        // not counted.
        loading.OnShow();
        loading.OnClose();
        app.Advance(0.5);
        Assert.Equal(90, loading.rotate.EulerAngles.Z, 0.1f);

        loading.ShowRetry(() => retries++);
        loading.buttonRetry.Clicked.Invoke();
        // One click counts while the retry is shown. After OnDeInit a click adds nothing, and
        // neither does a direct OnRetry after Hide, so the total stays 1. Hide leaves retryObj
        // active.
        loading.OnDeInit();
        loading.buttonRetry.Clicked.Invoke();
        loading.Hide();
        loading.OnRetry();
        Assert.Equal((1, false, true), (retries, loading.wifiObj.ActiveSelf, loading.retryObj.ActiveSelf));
    }

    /// <summary>
    /// Three sprites advance at every second frame of 0.06 s, and "end" comes in the frame that
    /// wraps to sprite 0. A single sprite never reports an end.
    /// </summary>
    [Theory]
    [InlineData(3, "0 1 1 2 2 end 0 0 1 ")]
    [InlineData(1, "0 0 0 0 0 0 0 0 ")]
    public void AFlipBookShowsItsSpritesInTurn(int count, string expected)
    {
        using var app = new TestApp();
        var renderer = new Entity("Book").Add<SpriteRenderer>();
        var book = renderer.Entity.Add<SpriteAnimation>();
        book.spriteList = [.. Enumerable.Range(0, count).Select(_ => new Sprite(new Texture(1, 1)))];
        string seen = "";
        book.SetFinishAction(() => seen += "end ");

        for (int i = 0; i < 8; i++)
        {
            app.Frame(0.06);
            seen += $"{book.spriteList.IndexOf(renderer.Sprite!)} ";
        }

        Assert.Equal(expected, seen);
        var last = renderer.Sprite;
        book.SetPause(true);
        // Long enough to turn several pages if the pause did not hold.
        app.Frame(0.3);
        Assert.Same(last, renderer.Sprite);
    }

    [Fact]
    public void AnImageBlendsToAndFro()
    {
        using var app = new TestApp();
        var image = Ui.Add<Image>(Ui.Canvas(), default);
        var blend = image.Entity.Add<ImagePingPong>();
        (blend.OnOff, blend.time) = (true, 1);

        // Alpha falls from 1 to 0 in one second and rises again in the next, read here at
        // half-second steps.
        Assert.Equal([0.5f, 0, 0.5f, 1, 0.5f], Enumerable.Range(0, 5).Select(_ =>
        {
            app.Advance(0.5, frameSeconds: 0.25);
            return image.Color.A;
        }).ToList());
    }

    [Fact]
    public void ASceneCloudThatLeavesItsAreaComesBackAtTheLeftWithANewScale()
    {
        using var app = new TestApp();
        var sky = new Entity("Sky").Add<CloudMoveController>();
        (sky.m_topLeft, sky.m_bottomRight) = (new Entity("TopLeft").Transform, new Entity("BottomRight").Transform);
        (sky.m_topLeft.Position, sky.m_bottomRight.Position) = (new Vector3(-10, 5, 0), new Vector3(10, -5, 0));
        (sky.m_prefabs, sky.m_count) = ([Entity.Dormant("Cloud"), null], 40);
        app.Frame(0);
        // The bounds stand in for a fixed count because the prefab is picked at random.
        Assert.InRange(sky.Transform.ChildCount, 1, 39);
        Assert.All(sky.Transform.Children.ToArray(), each => Assert.True(new Rect(-10, -5, 20, 10).Contains(each.Position.AsVector2())));

        // Placed just above the lower edge at -5, with a zero scale so that a newly drawn one can
        // be told apart.
        var cloud = sky.Transform.GetChild(0);
        (cloud.Position, cloud.LocalScale) = (new Vector3(0, -4.98f, 0), Vector3.Zero);
        app.Frame(0.25);
        // A quarter second moves the cloud by 0.075 and -0.0125. The next step would take y to
        // -5.005, outside the area, so it returns to x = -10.
        Assert.Equal(0, Vector3.Distance(new Vector3(0.075f, -4.9925f, 0), cloud.Position), 0.0001f);
        app.Frame(0.25);
        Assert.Equal(-10, cloud.Position.X);
        Assert.InRange(cloud.LocalScale.X, 0.5f, 1);

        sky.DestroyNow();
        app.Frame();
        Assert.False(cloud.Exists());
    }

    [Fact]
    public void AUiCloudIsOffsetOnceAndDriftsRoundTheScreen()
    {
        using var app = new TestApp();
        app.StartShell();
        var group = Ui.Add<ChapterMapCloudMoveGroup>(Ui.Canvas(), default);
        // Minimum and maximum offset are equal, which makes the random offset exactly 50.
        var cloud = Ui.Box(group.Transform, new Rect(1000, 500, 100, 100));
        (group.RandomPosOffsetMin, group.RandomPosOffsetMax, group.MoveSpeed) = (new Vector2(50), new Vector2(50), new Vector2(100, 0));
        group.Clouds = [null, cloud];
        // Hands over the same list again, null entry included; the offset must still be applied
        // once.
        group.SetChildList(group.Clouds);

        app.Frame(0.25);
        // 1000 + 50 offset + 100 * 0.25 = 1075. Another 25 would make 1100, and there the cloud is
        // carried round to -80 with its height kept.
        Assert.Equal(new Vector2(1075, 550), cloud.WorldRect.Min);
        app.Frame(0.25);
        Assert.Equal(new Vector2(-80, 550), cloud.WorldRect.Min);
    }

    [Fact]
    public void ARingSpreadsItsActiveChildrenAndTurnsLikeARotator()
    {
        using var app = new TestApp();
        var ring = new Entity("Ring").Add<GuardBallGroup>();
        var balls = Enumerable.Range(0, 5).Select(_ => new Entity("Ball", ring.Transform)).ToList();
        // The inactive ball takes no place in the ring: the other four stand 90 degrees apart at
        // radius 2, and this one keeps its default position.
        balls[1].SetActive(false);
        (ring.m_radius, ring.m_rotationSpeed, ring.debuglayout) = (2, 80, true);
        var rotator = new Entity("Rotator").Add<RotationCtrl>();

        app.Frame(0.25);

        Assert.Equal(
            [new(2, 0, 0), default, new(0, 0, 2), new(-2, 0, 0), new(0, 0, -2)],
            balls.Select(ball => Vector3.Round(ball.Transform.LocalPosition)));
        // 80 degrees a second for 0.25 s gives 20. The rotator turns the other way at its default
        // speed: -25, which reads as 335.
        Assert.Equal(20, ring.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(335, rotator.Transform.EulerAngles.Z, 0.01f);
    }
}
