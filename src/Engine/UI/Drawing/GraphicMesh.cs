/*
 * Copies a finished MeshBuilder into lists of its own, since the builder is shared and soon
 * refilled for another graphic. Take replaces everything at once and reuses the lists, so spans
 * handed out earlier must not be kept across it. Positions stay in local space.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What a graphic keeps of its last rebuild, ready to be copied into a canvas's mesh.</summary>
internal sealed class GraphicMesh
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private List<VertexExtras>? _extras;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>
    /// Empty while the list is null, which BatchList reads as a mesh without extras.
    /// </summary>
    public ReadOnlySpan<VertexExtras> Extras => CollectionsMarshal.AsSpan(_extras);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public Rect Bounds { get; private set; }

    public void Take(MeshBuilder builder, bool withExtras)
    {
        var source = builder.Vertices;
        CollectionsMarshal.SetCount(_vertices, source.Length);
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < source.Length; i++)
        {
            ref readonly var vertex = ref source[i];
            vertices[i] = new Vertex(vertex.Position, vertex.Color, vertex.Uv0);
            min = Vector3.MinNative(min, vertex.Position);
            max = Vector3.MaxNative(max, vertex.Position);
        }

        // Without vertices, min and max still hold their starting extremes and would make an
        // inside-out rectangle.
        Bounds = source.IsEmpty ? default : Rect.FromMinMax(min.AsVector2(), max.AsVector2());
        _indices.Clear();
        _indices.AddRange(builder.Indices);
        // Cleared even when no extras are wanted, or old ones would remain that no longer match
        // the vertices.
        _extras?.Clear();
        if (!withExtras)
            return;

        _extras ??= [];
        foreach (ref readonly var vertex in source)
            _extras.Add(new VertexExtras(vertex.Uv1, vertex.Uv2, vertex.Uv3, vertex.Normal, vertex.Tangent));
    }
}
