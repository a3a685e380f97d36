using System.Numerics;
using System.Runtime.InteropServices;
using Engine;

namespace Framework.Logic.UI;

/// <summary>
/// Prepares a text for the shader "Kob Shaders/UI/OutlineEx", which the text's material must use: each glyph's quad grows to
/// make room for the outline, and carries its own texture rectangle and the outline's parameters.
/// </summary>
public class OutlineEx : MeshEffect
{
    /// <summary>How far each quad grows, in UI units; the outline never reaches further. Set at creation.</summary>
    public float m_outlineWidth;

    /// <summary>The parameters at the smallest font size: the edge's softness, the drop and the thickness, in x, y and z.</summary>
    public Vector4 m_min = DefaultMin;

    /// <summary>The parameters at the largest font size.</summary>
    public Vector4 m_max = DefaultMax;

    /// <summary>The parameters for the present font size, in real pixels.</summary>
    public Vector4 m_offset;

    private protected const float DefaultWidth = 10;

    private const int m_minFont = 25;
    private const int m_maxFont = 100;
    private const float ShortestEdge = 0.00001f;
    private const VertexChannels Channels =
        VertexChannels.Uv1 | VertexChannels.Uv2 | VertexChannels.Uv3 | VertexChannels.Normal | VertexChannels.Tangent;

    private static readonly List<UiVertex> m_VetexList = [];

    private Label? m_text;
    private bool m_isSeting;

    private protected static Vector4 DefaultMin => new(0.18f, 0.09f, 1.5f, 0);

    private protected static Vector4 DefaultMax => new(0.54f, 0.21f, 3.97f, 0);

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!m_isSeting && Graphic?.Canvas is { } canvas)
        {
            canvas.ExtraChannels |= Channels;
            m_isSeting = true;
        }

        if (m_text is not null)
            m_offset = Vector4.Lerp(GetMin(), GetMax(), Maths.InverseLerp(m_minFont, m_maxFont, m_text.FontSize)) * Screen.PixelScale;

        mesh.ReadTriangles(m_VetexList);
        var stream = CollectionsMarshal.AsSpan(m_VetexList);
        for (int i = 0; i + 3 <= stream.Length; i += 3)
            Grow(stream.Slice(i, 3));
        mesh.WriteTriangles(m_VetexList);
    }

    protected virtual float GetOutlineWidth() => DefaultWidth;

    protected virtual Vector4 GetMin() => m_min;

    protected virtual Vector4 GetMax() => m_max;

    protected override void WhenCreated()
    {
        m_text = Entity.Get<Label>();
        if (m_text is not null)
            m_outlineWidth = GetOutlineWidth();
    }

    // The new parent's canvas may not carry the channels yet.
    protected override void WhenParentChanged() => AskForChannelsAgain();

    protected override void WhenEnabled() => AskForChannelsAgain();

    private void AskForChannelsAgain()
    {
        m_isSeting = false;
        Graphic?.MarkVerticesDirty();
    }

    private void Grow(Span<UiVertex> triangle)
    {
        var (a, b, c) = (triangle[0].Position.AsVector2(), triangle[1].Position.AsVector2(), triangle[2].Position.AsVector2());
        var (uvA, uvB, uvC) = (triangle[0].Uv0, triangle[1].Uv0, triangle[2].Uv0);
        var centre = (Vector2.Min(a, Vector2.Min(b, c)) + Vector2.Max(a, Vector2.Max(b, c))) / 2;
        var uvMin = new Vector4(Vector2.Min(uvA, Vector2.Min(uvB, uvC)), 0, 0);
        var uvMax = new Vector4(Vector2.Max(uvA, Vector2.Max(uvB, uvC)), 0, 0);

        var first = new Edge(b - a, uvB - uvA);
        var second = new Edge(c - b, uvC - uvB);
        var (alongX, alongY) = MathF.Abs(first.Direction.X) > MathF.Abs(second.Direction.X) ? (first, second) : (second, first);
        var uvPerX = alongX.UvPerUnit * MathF.CopySign(1, alongX.Direction.X);
        var uvPerY = alongY.UvPerUnit * MathF.CopySign(1, alongY.Direction.Y);
        float accept = second.UvPerUnit == Vector2.Zero ? 0 : 2;

        foreach (ref var vertex in triangle)
        {
            var move = new Vector2(vertex.Position.X > centre.X ? 1 : -1, vertex.Position.Y > centre.Y ? 1 : -1) * m_outlineWidth;
            vertex.Position += new Vector3(move, 0);
            vertex.Uv0 += (uvPerX * move.X) + (uvPerY * move.Y);
            vertex.Uv1 = uvMin;
            vertex.Uv2 = uvMax;
            vertex.Uv3 = new Vector4(m_outlineWidth, accept, 0, 0);
            vertex.Tangent = m_offset;
        }
    }

    /// <summary>Which way an edge points, and how the texture coordinate changes along it; both zero for an edge without length.</summary>
    private readonly struct Edge
    {
        public Edge(Vector2 position, Vector2 uv)
        {
            float length = position.Length();
            if (length >= ShortestEdge)
                (Direction, UvPerUnit) = (position / length, uv / length);
        }

        public Vector2 Direction { get; }

        public Vector2 UvPerUnit { get; }
    }
}
