using System.Numerics;

namespace Engine;

public sealed partial class ParticleEmitter
{
    public bool PlaysWhenEnabled = true;

    /// <summary>The seconds for which a run gives birth.</summary>
    public float Duration = 1;

    /// <summary>Starts the next run as one ends.</summary>
    public bool Loops = true;

    /// <summary>Births a second.</summary>
    public float Rate = 10;

    /// <summary>Births at the start of each run.</summary>
    public int Burst;

    /// <summary>Births beyond it are dropped.</summary>
    public int MaxParticles = 1000;

    public ParticleSpace Space;

    /// <summary>The size of the rectangle about the entity's position in which particles are born.</summary>
    public Vector2 Area;

    /// <summary>In seconds.</summary>
    public FloatRange Lifetime = 1;

    /// <summary>Degrees anticlockwise from the entity's up.</summary>
    public FloatRange Heading;

    public FloatRange Speed;

    /// <summary>A particle's width.</summary>
    public FloatRange Size = 1;

    /// <summary>A particle's height as a multiple of its width.</summary>
    public float Aspect = 1;

    /// <summary>Degrees at birth.</summary>
    public FloatRange Rotation;

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin;

    /// <summary>The share of <see cref="Rotation"/> and <see cref="Spin"/> that goes to each axis.</summary>
    public Vector3 RotationAxes = Vector3.UnitZ;

    /// <summary>Each particle is born with one of them; white without any.</summary>
    public Color[] Colors = [];

    /// <summary>Factors on a particle's colour, spread evenly over its life and blended.</summary>
    public Color[] ColorOverLifetime = [];

    /// <summary>A factor on a particle's size over its life, which runs from 0 to 1.</summary>
    public Curve? SizeOverLifetime;

    /// <summary>Added to a particle's own velocity.</summary>
    public VelocityCurves? VelocityOverLifetime;

    /// <summary>Without one each particle shows the whole texture.</summary>
    public ParticleSheet? Sheet;

    public Vector3 VelocityOf(in Particle particle) =>
        VelocityOverLifetime is { } curves ? particle.Velocity + curves.Evaluate(particle.Progress) : particle.Velocity;

    public Vector2 SizeOf(in Particle particle) => particle.StartSize * (SizeOverLifetime?.Evaluate(particle.Progress) ?? 1);

    public Color32 ColorOf(in Particle particle)
    {
        int last = ColorOverLifetime.Length - 1;
        if (last < 0)
            return particle.StartColor;

        float place = particle.Progress * last;
        int stop = Math.Min((int)place, last);
        return (Color)particle.StartColor * Color.Lerp(ColorOverLifetime[stop], ColorOverLifetime[Math.Min(stop + 1, last)], place - stop);
    }
}
