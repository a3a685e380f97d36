using Engine;

namespace Shell.Tests;

/// <summary>Keeps the triangles of a graphic as the effects before it left them.</summary>
public sealed class MeshProbe : MeshEffect
{
    public List<UiVertex> Stream { get; } = [];

    public int Rebuilds { get; private set; }

    /// <summary>The box of each six vertices.</summary>
    public Rect[] Quads => [.. Stream.Chunk(6).Select(quad => quad.Select(BoxOf).Aggregate((all, one) => all.Union(one)))];

    public override void ModifyMesh(MeshBuilder mesh)
    {
        mesh.ReadTriangles(Stream);
        Rebuilds++;
    }

    private static Rect BoxOf(UiVertex vertex) => new(vertex.Position.X, vertex.Position.Y, 0, 0);
}
