using System.Numerics;

namespace Engine;

/// <summary>Draws a ribbon through points, facing the camera, with the material's texture stretched once along it.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>In world space, wherever the entity stands.</summary>
    public List<Vector3> Points = [];

    /// <summary>In world units.</summary>
    public float Width = 0.1f;

    public Color Color = Color.White;

    private readonly Mesh _ribbon = new();

    protected override void Draw(in RenderView view, List<DrawCommand> commands)
    {
        if (Points.Count < 2)
            return;

        Build(Vector3.Transform(Vector3.UnitZ, view.Camera!.Transform.Rotation));
        commands.Add(CommandFor(_ribbon, null, view) with { Model = Matrix4x4.Identity });
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        _ribbon.DestroyNow();
    }

    private void Build(Vector3 sight)
    {
        _ribbon.Clear();
        int last = Points.Count - 1;
        var side = Vector3.Zero;
        for (int i = 0; i <= last; i++)
        {
            // Where the line stands still or runs along the sight, it keeps the side that it had.
            var across = Vector3.Cross(sight, Points[Math.Min(i + 1, last)] - Points[Math.Max(i - 1, 0)]);
            if (across.LengthSquared() > 0)
                side = Vector3.Normalize(across) * (Width / 2);

            float u = (float)i / last;
            _ribbon.Vertices.Add(new Vertex(Points[i] - side, Color, new Vector2(u, 0)));
            _ribbon.Vertices.Add(new Vertex(Points[i] + side, Color, new Vector2(u, 1)));
            if (i > 0)
                _ribbon.JoinQuad((2 * i) - 2, (2 * i) - 1, (2 * i) + 1, 2 * i);
        }

        _ribbon.Apply();
    }
}
