using System.Numerics;

namespace Engine;

/// <summary>Shapes an emitter's particles into quads for a mesh that is seen along its z axis.</summary>
/// <param name="toMesh">Takes a particle's position from the emitter's <see cref="ParticleEmitter.Space"/> into the mesh.</param>
/// <param name="stretch">Null for quads that keep their own size and rotation.</param>
public readonly struct ParticleQuads(ParticleEmitter emitter, Matrix4x4 toMesh, ParticleStretch? stretch)
{
    /// <summary>Turns the velocity that a stretched quad points along.</summary>
    public Quaternion VelocityToMesh { get; init; } = Quaternion.Identity;

    /// <summary>Writes four corners: bottom left, top left, top right and bottom right.</summary>
    public void Shape(in Particle particle, Span<Vertex> corners)
    {
        var centre = Vector3.Transform(particle.Position, toMesh);
        var size = emitter.SizeOf(particle);
        var rotation = particle.Rotation;
        if (stretch is var (lengthScale, speedScale))
        {
            var velocity = Vector3.Transform(emitter.VelocityOf(particle), VelocityToMesh);
            size.Y = (size.Y * lengthScale) + (velocity.Length() * speedScale);
            rotation = new Vector3(0, 0, TurnAlong(velocity));
        }

        var (across, up) = AxesOf(rotation);
        across *= size.X / 2;
        up *= size.Y / 2;
        var color = emitter.ColorOf(particle);
        var uv = emitter.Sheet?.UvOf(particle) ?? new Rect(0, 0, 1, 1);
        corners[0] = new Vertex(centre - across - up, color, new Vector2(uv.XMin, uv.YMin));
        corners[1] = new Vertex(centre - across + up, color, new Vector2(uv.XMin, uv.YMax));
        corners[2] = new Vertex(centre + across + up, color, new Vector2(uv.XMax, uv.YMax));
        corners[3] = new Vertex(centre + across - up, color, new Vector2(uv.XMax, uv.YMin));
    }

    private static float TurnAlong(Vector3 velocity)
    {
        float speed = velocity.Length();
        float fromUp = speed < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(velocity.Y / speed, -1, 1)));
        return velocity.X < 0 ? fromUp : -fromUp;
    }

    private static (Vector3 Across, Vector3 Up) AxesOf(Vector3 degrees)
    {
        // Nearly all particles turn about z alone, which takes a third of the work.
        if (degrees is { X: 0, Y: 0 })
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees.Z));
            return (new Vector3(cos, sin, 0), new Vector3(-sin, cos, 0));
        }

        var rotation = Rotations.FromEuler(degrees);
        return (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation));
    }
}
