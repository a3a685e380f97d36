using System.Numerics;
using Engine;

/// <summary>Gives the line renderer on its entity a jagged line between two transforms, anew in every frame while game time runs.</summary>
public class UVChainLightning : Behaviour
{
    /// <summary>Bounds the line at 4,096 segments, however small <see cref="detail"/> is.</summary>
    private const int MaxDepth = 12;

    /// <summary>Segments are halved until their displacement, which halves with them, is below this.</summary>
    public float detail = 1;

    /// <summary>The span within which the first midpoint is moved on each axis.</summary>
    public float displacement = 15;

    public Transform? target;
    public Transform? start;

    /// <summary>Raises both ends. An end without its transform is the world's origin.</summary>
    public float yOffset;

    private readonly List<Vector3> _linePosList = [];
    private LineRenderer? _lineRender;

    protected override void WhenEnabled()
    {
        _lineRender = Entity.Get<LineRenderer>();
        Build();
    }

    protected override void EachFrame()
    {
        if (Time.Scale != 0)
            Build();
    }

    private void Build()
    {
        _linePosList.Clear();
        var end = PointOf(target);
        Subdivide(PointOf(start), end, displacement, 0);
        _linePosList.Add(end);
        _lineRender?.Points.Clear();
        _lineRender?.Points.AddRange(_linePosList);
    }

    private Vector3 PointOf(Transform? end) => end.Exists() ? end.Position + (Vector3.UnitY * yOffset) : Vector3.Zero;

    private void Subdivide(Vector3 from, Vector3 to, float span, int depth)
    {
        if (detail > span || depth == MaxDepth)
        {
            _linePosList.Add(from);
            return;
        }

        var jitter = new Vector3(RandomSource.Value, RandomSource.Value, RandomSource.Value) - new Vector3(0.5f);
        var middle = ((from + to) / 2) + (jitter * span);
        Subdivide(from, middle, span / 2, depth + 1);
        Subdivide(middle, to, span / 2, depth + 1);
    }
}
