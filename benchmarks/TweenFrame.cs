/*
 * Fills the scene with 1,000 tweeners and 1,000 endless sequences, then measures plain frames. All
 * of the setup is in the constructor, and nothing is started or replaced between frames, so the
 * animations have to keep going by themselves.
 */
using System.Numerics;
using Engine;
using Engine.Kits;
using Framework.Logic.UI;

namespace Benchmarks;

/// <summary>A frame of 1,000 running tweeners and 1,000 running sequences, each on an entity of its own.</summary>
[Benchmark("tween-frame")]
internal sealed class TweenFrame : Benchmark
{
    private const int Count = 1000;

    public TweenFrame()
    {
        for (int i = 0; i < Count; i++)
        {
            // Lengths that differ, so that every frame has its share of turns, steps and callbacks.
            float seconds = 0.2f + (i * 0.001f);
            var tweener = BeginTweener(i, seconds);
            // Going back and forth keeps the tweener busy for as long as the benchmark runs.
            tweener.style = UTweener.Style.PingPong;
            // Six methods against four kinds of tweener give twelve pairings, repeated every
            // twelve entities.
            tweener.method = (UTweener.Method)(i % 6);

            // Declared inside the loop, so that each callback captures its own target.
            var target = new Entity("Sequenced").Transform;
            new TweenSequence { Loops = Tween.Forever }
                .Call(() => target.LocalScale = new Vector3(0.5f))
                .Then(Tweens.Scale(target, Vector3.One, seconds, Ease.BackOut))
                .Wait(0.05f)
                .Then(Tweens.MoveX(target, 100, seconds))
                .Then(Tweens.RotateBy(target, new Vector3(0, 0, 360), seconds, Ease.Linear));
        }
    }

    public override void Ours() => App.Frame();

    private static UTweener BeginTweener(int index, float seconds)
    {
        var entity = new Entity("Tweened");
        // The colour tween gets a sprite renderer to work on; the other three need only the
        // transform.
        return (index % 4) switch
        {
            0 => UTweenPosition.Begin(entity, seconds, new Vector3(100, 50, 0))!,
            1 => UTweenScale.Begin(entity, seconds, new Vector3(2))!,
            2 => UTweenRotation.Begin(entity, seconds, Rotations.FromEuler(0, 0, 90))!,
            _ => UTweenColor.Begin(entity.Add<SpriteRenderer>().Entity, seconds, Color.Black)!,
        };
    }
}
