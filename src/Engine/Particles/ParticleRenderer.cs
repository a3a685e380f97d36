using System.Numerics;

namespace Engine;

/// <summary>Draws the particles of the emitter on its entity with the material's texture, facing the camera.</summary>
public sealed class ParticleRenderer : Renderer
{
    /// <summary>Null for particles that keep their own size and rotation.</summary>
    public ParticleStretch? Stretch;

    private readonly Mesh _mesh = new();

    protected override void Draw(in RenderView view, List<DrawCommand> commands)
    {
        if (Entity.Get<ParticleEmitter>() is not { Particles.IsEmpty: false } emitter)
            return;

        // The mesh has the entity's place and scale, but the camera's rotation.
        var facing = view.Camera!.Transform.Rotation;
        var model = Matrix4x4.CreateScale(Transform.WorldScale) * Matrix4x4.CreateFromQuaternion(facing);
        model.Translation = Transform.Position;
        if (!Matrix4x4.Invert(model, out var worldToMesh))
            return;

        bool isLocal = emitter.Space == ParticleSpace.Local;
        Build(emitter, new ParticleQuads(emitter, isLocal ? Transform.LocalToWorld * worldToMesh : worldToMesh, Stretch)
        {
            VelocityToMesh = Quaternion.Inverse(facing) * (isLocal ? Transform.Rotation : Quaternion.Identity),
        });
        commands.Add(CommandFor(_mesh, null, view) with { Model = model });
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        _mesh.DestroyNow();
    }

    private void Build(ParticleEmitter emitter, in ParticleQuads quads)
    {
        _mesh.Clear();
        Span<Vertex> corners = stackalloc Vertex[4];
        foreach (ref readonly var particle in emitter.Particles)
        {
            int first = _mesh.Vertices.Count;
            quads.Shape(particle, corners);
            _mesh.Vertices.AddRange(corners);
            _mesh.JoinQuad(first, first + 1, first + 2, first + 3);
        }

        _mesh.Apply();
    }
}
