using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A graphic's mesh while it is filled and passed through its effects. Shared, so good only during that call.</summary>
public sealed class MeshBuilder
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>The vertices, open to changes in place.</summary>
    public Span<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>Answers the vertex's index.</summary>
    public int AddVertex(in UiVertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds the triangles top-left, top-right, bottom-right and bottom-right, bottom-left, top-left.</summary>
    public void AddQuad(in UiVertex topLeft, in UiVertex topRight, in UiVertex bottomRight, in UiVertex bottomLeft)
    {
        int first = _vertices.Count;
        _vertices.Add(topLeft);
        _vertices.Add(topRight);
        _vertices.Add(bottomRight);
        _vertices.Add(bottomLeft);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <inheritdoc cref="AddQuad(in UiVertex, in UiVertex, in UiVertex, in UiVertex)"/>
    public void AddQuad(Rect rect, Rect uv, Color32 color) => AddQuad(
        new UiVertex(new Vector3(rect.XMin, rect.YMax, 0), color, new Vector2(uv.XMin, uv.YMax)),
        new UiVertex(new Vector3(rect.XMax, rect.YMax, 0), color, new Vector2(uv.XMax, uv.YMax)),
        new UiVertex(new Vector3(rect.XMax, rect.YMin, 0), color, new Vector2(uv.XMax, uv.YMin)),
        new UiVertex(new Vector3(rect.XMin, rect.YMin, 0), color, new Vector2(uv.XMin, uv.YMin)));

    /// <summary>Replaces the contents of <paramref name="stream"/> with three vertices for each triangle.</summary>
    public void ReadTriangles(List<UiVertex> stream)
    {
        stream.Clear();
        var vertices = Vertices;
        foreach (int index in Indices)
            stream.Add(vertices[index]);
    }

    /// <summary>Replaces the mesh with a triangle for each three vertices of <paramref name="stream"/>.</summary>
    public void WriteTriangles(List<UiVertex> stream)
    {
        Clear();
        _vertices.AddRange(stream);
        for (int i = 0; i + 2 < stream.Count; i += 3)
            AddTriangle(i, i + 1, i + 2);
    }
}
