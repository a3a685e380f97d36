using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A particle system: it gives birth to particles and moves them on scaled time. Something else on its entity draws them,
/// such as a <see cref="ParticleRenderer"/>. Switching it off clears it.
/// </summary>
public sealed partial class ParticleEmitter : Behaviour
{
    private readonly List<Particle> _particles = [];
    private bool _emits;
    private bool _paused;
    private int _simulatedFrame = -1;

    /// <summary>The oldest first. Good until the emitter next moves.</summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Also true after the last birth, for as long as particles live.</summary>
    public bool IsPlaying => !IsStopped && !_paused;

    /// <summary>No particle lives and none is to come.</summary>
    public bool IsStopped => !_emits && _particles.Count == 0;

    /// <summary>Goes on after a pause; otherwise starts a run, unless one is under way.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static emitter =>
    {
        if (emitter.IsStopped || (emitter.IsPlaying && !emitter._emits))
            emitter.StartRun();
        emitter._paused = false;
    });

    public void Pause(bool withChildren = true) => ForEach(withChildren, static emitter => emitter._paused = !emitter.IsStopped);

    /// <summary>Ends the births, and a pause.</summary>
    public void Stop(bool withChildren = true, ParticleEnding ending = ParticleEnding.LiveOut) =>
        ForEach(withChildren, ending, static (emitter, ending) =>
        {
            emitter._emits = emitter._paused = false;
            if (ending == ParticleEnding.Clear)
                emitter._particles.Clear();
        });

    /// <summary>Moves on by <paramref name="seconds"/> at once, even when paused. This takes the place of the frame's own step.</summary>
    public void Simulate(float seconds, bool withChildren = true) => ForEach(withChildren, seconds, static (emitter, seconds) =>
    {
        emitter._simulatedFrame = Time.FrameCount;
        emitter.Advance(seconds);
    });

    protected override void WhenEnabled()
    {
        World.Current.Service<Runner>().Running.Add(this);
        if (PlaysWhenEnabled)
            Play(withChildren: false);
    }

    protected override void WhenDisabled()
    {
        World.Current.Service<Runner>().Running.Remove(this);
        Stop(withChildren: false, ParticleEnding.Clear);
    }

    private void ForEach(bool withChildren, Action<ParticleEmitter> act) =>
        ForEach(withChildren, act, static (emitter, act) => act(emitter));

    private void ForEach<T>(bool withChildren, T argument, Action<ParticleEmitter, T> act)
    {
        act(this, argument);
        if (!withChildren)
            return;

        using var below = PooledList<ParticleEmitter>.Rent();
        foreach (var emitter in Entity.GetAllInChildren(includeInactive: false, below.Items))
        {
            if (emitter != this && emitter.IsRunning)
                act(emitter, argument);
        }
    }

    private sealed class Runner
    {
        public Runner() => World.Current.AddStep(FramePhase.Animation, Step);

        public List<ParticleEmitter> Running { get; } = [];

        private void Step()
        {
            foreach (var emitter in Running)
            {
                if (emitter.IsPlaying && emitter._simulatedFrame != Time.FrameCount)
                    emitter.Advance(Time.Delta);
            }
        }
    }
}
