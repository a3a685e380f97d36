using System.Numerics;

namespace Engine;

/// <summary>A round glow that adds its colour to what is drawn behind it. The engine has no other lighting.</summary>
public sealed class Light : SceneDrawable
{
    public Color Color = Color.White;

    /// <summary>Where the glow has faded out, in the entity's own units.</summary>
    public float Range = 1;

    private Material? _glow;

    protected override void Draw(in RenderView view, List<DrawCommand> commands)
    {
        _glow ??= new Material(Shader.Find("Scene/Light"));
        _glow.Color = Color;
        var square = UnitSquare.Mesh;
        commands.Add(new DrawCommand
        {
            Mesh = square,
            IndexCount = square.Indices.Count,
            Model = Matrix4x4.CreateScale(2 * Range) * Transform.LocalToWorld,
            ViewProjection = view.ViewProjection,
            Material = _glow,
        });
    }

    protected override void WhenDestroyed() => _glow?.DestroyNow();
}
