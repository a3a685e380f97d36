/*
 * Moves a particle emitter's live particles and gives birth to new ones. Advance cuts the elapsed
 * time into steps; in each, MoveAll ages and moves the particles already there, then Emit adds
 * births for that stretch while _emits holds. That order matters, because GiveBirth moves newborns
 * through their share of the step itself. StartRun must reset the run's clock, owed births and
 * burst flag before a fresh run.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class ParticleEmitter
{
    // A long time is cut up so that curves and bursts are followed, but only so far that no call can hold the frame up.
    private const float LongestStep = 1f / 30;
    private const int MaxSteps = 1000;

    private float _runTime;
    private float _birthsOwed;
    private bool _burstIsDue;

    private void StartRun()
    {
        _emits = _burstIsDue = true;
        _runTime = _birthsOwed = 0;
    }

    private void Advance(float seconds)
    {
        // Past the cap the steps grow longer, so no time is lost. Zero seconds give zero steps,
        // and the division below is not reached.
        int steps = (int)MathF.Min(MathF.Ceiling(seconds / LongestStep), MaxSteps);
        for (int i = 0; i < steps; i++)
        {
            MoveAll(seconds / steps);
            if (_emits)
                Emit(seconds / steps);
        }
    }

    // The survivors keep their order, or overlapping ones would flicker.
    private void MoveAll(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        int alive = 0;
        foreach (ref var particle in particles)
        {
            // The write index never passes the read position, so no unread particle is
            // overwritten.
            if (Move(ref particle, seconds))
                particles[alive++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, alive);
    }

    /// <summary>Answers whether the particle still lives.</summary>
    private bool Move(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        if (particle.Age >= particle.Lifetime)
            return false;

        particle.Position += VelocityOf(particle) * seconds;
        particle.Rotation += particle.Spin * seconds;
        return true;
    }

    private void Emit(float seconds)
    {
        if (_burstIsDue)
            GiveBirth(Burst, oldest: seconds, youngest: seconds);

        // A run that does not loop stops mid-step: with Duration 1, _runTime 0.98 and a step of
        // 0.03, births cover 0.02 and their ages end at 0.01.
        float emitting = Loops ? seconds : MathF.Min(seconds, Duration - _runTime);
        _birthsOwed += Rate * emitting;
        int due = (int)_birthsOwed;
        // The fraction carries over: 10 births a second in steps of 0.025 owe 0.25 each, so one
        // comes every fourth step.
        _birthsOwed -= due;
        GiveBirth(due, oldest: seconds, youngest: seconds - emitting);

        _runTime += seconds;
        _burstIsDue = _runTime >= Duration;
        if (!_burstIsDue)
            return;

        _emits = Loops;
        // The overshoot counts towards the next run. A zero Duration is kept from the remainder,
        // which would be NaN.
        _runTime = Duration > 0 ? _runTime % Duration : 0;
    }

    // The ages are spread over the step, so that a fast stream does not come in clumps.
    private void GiveBirth(int count, float oldest, float youngest)
    {
        // This turns negative if MaxParticles was lowered below the live count; the loop then adds
        // nothing.
        count = Math.Min(count, MaxParticles - _particles.Count);
        for (int i = 1; i <= count; i++)
        {
            var particle = NewParticle();
            // A particle whose lifetime is already over at its starting age is never added.
            if (Move(ref particle, Maths.Lerp(oldest, youngest, (float)i / count)))
                _particles.Add(particle);
        }
    }

    private Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Heading.Draw()));
        var position = new Vector3(Area * new Vector2(RandomSource.Value - 0.5f, RandomSource.Value - 0.5f), 0);
        var velocity = new Vector3(-sin, cos, 0) * Speed.Draw();
        bool inWorld = Space == ParticleSpace.World;
        return new Particle
        {
            Position = inWorld ? Transform.TransformPoint(position) : position,
            Velocity = inWorld ? Vector3.TransformNormal(velocity, Transform.LocalToWorld) : velocity,
            Rotation = RotationAxes * Rotation.Draw(),
            Spin = RotationAxes * Spin.Draw(),
            StartSize = new Vector2(1, Aspect) * Size.Draw(),
            StartColor = Colors.Length > 0 ? Colors[RandomSource.Range(0, Colors.Length)] : Color.White,
            Lifetime = Lifetime.Draw(),
            Seed = RandomSource.Range(0, int.MaxValue),
        };
    }
}
