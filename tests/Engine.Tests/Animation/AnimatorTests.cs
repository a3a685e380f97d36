/*
 * Runs an animator in a simulated app and checks the transform values, states and messages it
 * produces. A test creates a TestApp first, then builds its animator with Playing or Pressable,
 * and moves time itself through Advance, Frame or Frames, so expected values follow from the
 * curves by hand. Listener sits on an entity as the receiver of cues and messages and as the
 * target of a colour track.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests;

public class AnimatorTests
{
    [Fact]
    public void ATriggerBlendsIntoAPoseAndBackToTheObjectsOwnValue()
    {
        using var app = new TestApp();
        var animator = Pressable(restingScale: 2);

        animator.SetTrigger("Press");
        app.Advance(0.1);
        // Down aims at half the resting scale, 2 * 0.5 = 1, and 0.1 s is half of the 0.2 s blend,
        // so X stands midway between 2 and 1.
        Assert.Equal(1.5f, animator.Transform.LocalScale.X, 3);
        app.Advance(0.5);
        Assert.Equal(new Vector3(1, 2, 2), animator.Transform.LocalScale);

        animator.SetTrigger("Release");
        app.Advance(0.2);
        Assert.Equal(("Rest", new Vector3(2)), (animator.State, animator.Transform.LocalScale));
    }

    [Fact]
    public void WhatOtherCodeWritesBecomesTheRestingValue()
    {
        using var app = new TestApp();
        var animator = Pressable(restingScale: 0);
        app.Frame();
        animator.Transform.LocalScale = new Vector3(3);
        app.Frame();
        Assert.Equal(3, animator.Transform.LocalScale.X);

        animator.SetTrigger("Press");
        app.Advance(0.3);
        // The animator must tell this write from its own last output of 1.5. It takes 4 as the new
        // resting value, and the next frame shows 4 * 0.5 = 2.
        animator.Transform.LocalScale = new Vector3(4);
        app.Frame();
        Assert.Equal(2, animator.Transform.LocalScale.X);

        // Deactivating drops the pose without waiting for a frame: the state goes back to the
        // first one, and X to the value last written from outside.
        animator.Entity.SetActive(false);
        Assert.Equal(("Rest", 4), (animator.State, animator.Transform.LocalScale.X));
    }

    [Fact]
    public void TimeFollowsTheScaleTheSpeedAndTheSwitches()
    {
        using var app = new TestApp();
        var animator = Playing(new AnimatorState { Clip = Ramp("LocalPosition.X", length: 100) });
        // Ramp makes X equal the clip time, so this returns the clip seconds that pass in one
        // second of the app. Changes carry over between calls: the speed of 2 set first is why the
        // later running cases give 2.
        float After(Action change)
        {
            float before = animator.Transform.LocalPosition.X;
            change();
            app.Advance(1);
            return MathF.Round(animator.Transform.LocalPosition.X - before, 2);
        }

        Assert.Equal(2, After(() => animator.Speed = 2));
        Assert.Equal(0, After(() => Time.Scale = 0));
        Assert.Equal(2, After(() => animator.UnscaledTime = true));
        Assert.Equal(0, After(() => animator.Enabled = false));
        Assert.Equal(2, After(() => animator.Enabled = true));
        Assert.Equal(0, After(animator.Stop));
    }

    [Fact]
    public void CuesAreSentOncePerLapAndAClipsEndLeadsOn()
    {
        using var app = new TestApp();
        var swing = new AnimatorState { Name = "Swing", Clip = new() { Length = 0.5f, Cues = [Cue(0, "start"), Cue(0.5f, "end")] } };
        var idle = new AnimatorState { Name = "Idle", Clip = new() { Length = 1, Loop = true, Cues = [Cue(0.5f, "beat")] } };
        var animator = Playing(idle, swing);
        // The first transition waits for its trigger. The second has none and is taken when
        // Swing's clip ends.
        animator.Controller!.Transitions = [new() { Trigger = "Swing", To = "Swing" }, new() { From = "Swing", To = "Idle" }];
        var listener = animator.Entity.Add<Listener>();

        animator.SetTrigger("Swing");
        animator.ResetTrigger("Swing");
        app.Advance(2.1);
        animator.SetTrigger("Swing");
        app.Advance(1.1);

        // The withdrawn trigger starts nothing, so 2.1 s of Idle give beats at 0.5 and 1.5. Swing
        // then takes 0.5 s, and the remaining 0.6 s of Idle reach one more beat.
        Assert.Equal(["beat", "beat", "start", "end", "beat"], listener.Heard);
    }

    [Fact]
    public void AReceiverMayDestroyTheAnimator()
    {
        using var app = new TestApp();
        var clip = Ramp("LocalPosition.X", length: 1);
        // Both cues fall due together, so delivery has to stop between them once the entity is
        // gone.
        clip.Cues = [Cue(0.1f, "destroy"), Cue(0.1f, "too late")];
        var listener = Playing(new AnimatorState { Clip = clip }).Entity.Add<Listener>();

        app.Advance(0.5);

        Assert.Equal(["destroy"], listener.Heard);
    }

    [Fact]
    public void TracksReachComponentsBelowWithoutAllocatingAndAWrongOneIsReportedOnce()
    {
        using var app = new TestApp();
        var fade = new AnimationTrack { Path = "Child", Component = "Listener", Property = "Color.A", Curve = Curve.Linear(0, 1, 1, 0) };
        var clip = new AnimationClip { Length = 1, Loop = true, Tracks = [new() { Property = "LocalScale.W" }, fade] };
        var child = new Entity("Child", Playing(new AnimatorState { Clip = clip }).Transform).Add<Listener>();
        app.Advance(1.25);
        // 1.25 s in a looping clip of 1 s is 0.25 s, where the falling line stands at 0.75.
        Assert.Equal(0.75f, child.Color.A, 3);
        Assert.Contains("LocalScale.W", Assert.Single(app.Log.TakeFailures()));

        // Measured only after the frames above, which have already reported the bad track, so that
        // just steady playback is counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        app.Frames(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AMessageReachesEveryComponentWhoseMethodTakesItsArgument()
    {
        using var app = new TestApp();
        var entity = new Entity("entity");
        var (first, second) = (entity.Add<Listener>(), entity.Add<Listener>());

        // A receiver that throws still counts as reached, and its exception is logged instead of
        // keeping the message from the next component.
        Assert.True(entity.Send("Hear", "throw"));
        Assert.False(entity.Send("Hear", 5));
        Assert.False(entity.Send("Unknown"));

        Assert.Equal(["throw", "throw"], first.Heard.Concat(second.Heard));
        Assert.Equal(["InvalidOperationException: asked to", "InvalidOperationException: asked to"], app.Log.TakeFailures());
    }

    private static AnimationCue Cue(float time, string text) => new() { Time = time, Message = "Hear", Argument = text };

    private static AnimationClip Ramp(string property, float length) =>
        new() { Length = length, Tracks = [new() { Property = property, Curve = Curve.Linear(0, 0, length, length) }] };

    private static Animator Playing(params List<AnimatorState> states)
    {
        var animator = new Entity("animated").Add<Animator>();
        animator.Controller = new AnimatorController { States = states };
        return animator;
    }

    private static Animator Pressable(float restingScale)
    {
        // A curve with one key is constant, and Relative multiplies it with the resting value
        // instead of replacing that value.
        var halve = new AnimationTrack { Property = "LocalScale.X", Relative = true, Curve = new Curve(new CurveKey(0, 0.5f)) };
        var animator = Playing(new AnimatorState { Name = "Rest" }, new AnimatorState { Name = "Down", Clip = new() { Tracks = [halve] } });
        animator.Controller!.Transitions =
            [new() { Trigger = "Press", To = "Down", Blend = 0.2f }, new() { Trigger = "Release", To = "Rest", Blend = 0.2f }];
        animator.Transform.LocalScale = new Vector3(restingScale);
        return animator;
    }

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        public Color Color { get; set; }

        internal void Hear(string text)
        {
            Heard.Add(text);
            if (text == "destroy")
                Entity.DestroyNow();
            if (text == "throw")
                throw new InvalidOperationException("asked to");
        }
    }
}
