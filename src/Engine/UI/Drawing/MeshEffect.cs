namespace Engine;

/// <summary>Rewrites the mesh of the graphic on its entity whenever that is rebuilt. Several run in component order.</summary>
public abstract class MeshEffect : Behaviour
{
    protected Graphic? Graphic => Entity.Get<Graphic>();

    public abstract void ModifyMesh(MeshBuilder mesh);

    protected override void WhenEnabled() => Graphic?.MarkVerticesDirty();

    protected override void WhenDisabled() => Graphic?.MarkVerticesDirty();
}
