using System.Numerics;

namespace Engine;

public sealed partial class Mesh
{
    /// <summary>Appends an upright rectangle at z = 0 that shows the part <paramref name="uv"/> of a texture.</summary>
    public void AddQuad(Rect area, Color32 color, Rect uv)
    {
        int first = Vertices.Count;
        Vertices.Add(new Vertex(new Vector3(area.XMin, area.YMin, 0), color, new Vector2(uv.XMin, uv.YMin)));
        Vertices.Add(new Vertex(new Vector3(area.XMin, area.YMax, 0), color, new Vector2(uv.XMin, uv.YMax)));
        Vertices.Add(new Vertex(new Vector3(area.XMax, area.YMax, 0), color, new Vector2(uv.XMax, uv.YMax)));
        Vertices.Add(new Vertex(new Vector3(area.XMax, area.YMin, 0), color, new Vector2(uv.XMax, uv.YMin)));
        JoinQuad(first, first + 1, first + 2, first + 3);
    }

    /// <summary>Appends the two triangles between four vertices, given in their order around the rim.</summary>
    public void JoinQuad(int a, int b, int c, int d) => Indices.AddRange(a, b, c, c, d, a);
}
