namespace Engine;

/// <summary>Draws a mesh with its material's texture.</summary>
public class MeshRenderer : Renderer
{
    /// <summary>Not owned by the renderer. Without one it draws a square of side 1 around the entity's position.</summary>
    public Mesh? Mesh;

    protected override void Draw(in RenderView view, List<DrawCommand> commands) =>
        commands.Add(CommandFor(Mesh.Exists() ? Mesh : UnitSquare.Mesh, null, view));
}
