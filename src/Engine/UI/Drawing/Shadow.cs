using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Draws a shifted copy of the graphic, in one colour, behind it.</summary>
public class Shadow : MeshEffect
{
    [Stored]
    public Color EffectColor { get; set => SetShape(ref field, value); } = new(0, 0, 0, 0.5f);

    [Stored]
    public Vector2 EffectDistance { get; set => SetShape(ref field, value); } = new(1, -1);

    /// <summary>The shadow fades with the colours of the graphic's vertices.</summary>
    [Stored]
    public bool UseGraphicAlpha { get; set => SetShape(ref field, value); } = true;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        using var stream = PooledList<UiVertex>.Rent();
        mesh.ReadTriangles(stream.Items);
        InsertCopy(stream.Items, stream.Items.Count, EffectDistance);
        mesh.WriteTriangles(stream.Items);
    }

    /// <summary>Puts a shadow of the stream's last <paramref name="count"/> vertices before them, so that they stay on top.</summary>
    protected void InsertCopy(List<UiVertex> stream, int count, Vector2 offset)
    {
        int start = stream.Count - count;
        CollectionsMarshal.SetCount(stream, stream.Count + count);
        var vertices = CollectionsMarshal.AsSpan(stream)[start..];
        vertices[..count].CopyTo(vertices[count..]);

        Color32 color = EffectColor;
        foreach (ref var vertex in vertices[..count])
        {
            vertex.Position += new Vector3(offset, 0);
            vertex.Color = UseGraphicAlpha ? color * (Color32.White with { A = vertex.Color.A }) : color;
        }
    }

    private void SetShape<T>(ref T field, T value)
    {
        field = value;
        if (IsRunning)
            Graphic?.MarkVerticesDirty();
    }
}
