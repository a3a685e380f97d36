namespace Engine;

/// <summary>The world's one white square of side 1 around the origin, showing a whole texture.</summary>
internal sealed class UnitSquare : IDisposable
{
    private readonly Mesh _mesh = new() { Name = nameof(UnitSquare) };

    public UnitSquare() => _mesh.AddQuad(new Rect(-0.5f, -0.5f, 1, 1), Color32.White, new Rect(0, 0, 1, 1));

    public static Mesh Mesh => World.Current.Service<UnitSquare>()._mesh;

    public void Dispose() => _mesh.DestroyNow();
}
