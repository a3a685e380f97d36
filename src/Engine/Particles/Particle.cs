using System.Numerics;

namespace Engine;

/// <summary>One live particle, in its emitter's <see cref="ParticleEmitter.Space"/>.</summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>As it was born, without the emitter's <see cref="ParticleEmitter.VelocityOverLifetime"/>.</summary>
    public Vector3 Velocity;

    /// <summary>Degrees about each axis.</summary>
    public Vector3 Rotation;

    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 Spin;

    public Vector2 StartSize;
    public Color32 StartColor;

    /// <summary>In seconds.</summary>
    public float Age;

    /// <summary>The age at which it goes.</summary>
    public float Lifetime;

    /// <summary>For random choices that must come out the same in every frame.</summary>
    public int Seed;

    /// <summary>From 0 at its birth to 1 at its end.</summary>
    public readonly float Progress => Age / Lifetime;
}
