using Engine;

namespace Framework.Logic.UI;

/// <summary>A graphic that catches the pointer and draws nothing.</summary>
public class NonDrawingGraphic : Graphic
{
    public override void MarkMaterialDirty()
    {
    }

    public override void MarkVerticesDirty()
    {
    }

    protected override void FillMesh(MeshBuilder mesh) => mesh.Clear();
}
