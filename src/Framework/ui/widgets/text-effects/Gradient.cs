using Engine;

namespace Framework.Logic.UI;

/// <summary>Colours each glyph from one colour at its top edge to another at its bottom edge, in place of the text's colour.</summary>
public class Gradient : MeshEffect
{
    public Color32 topColor = Color32.White;
    public Color32 bottomColor = new(0, 0, 0);

    private List<UiVertex>? mVertexList;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled)
            return;

        mesh.ReadTriangles(mVertexList ??= []);
        mVertexList.ColorCorners(topColor, topColor, bottomColor, bottomColor, Graphic is Label text ? text.QuadsInColor : []);
        mesh.WriteTriangles(mVertexList);
    }
}
