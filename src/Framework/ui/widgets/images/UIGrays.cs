using Engine;

namespace Framework.Logic.UI;

/// <summary>Greys several graphics out and gives them the standard material back.</summary>
public sealed class UIGrays : Behaviour
{
    public Graphic?[]? m_targets;
    public bool m_isGray;

    private Material? m_grayMat;

    public void SetUIGray() => Apply(gray: true);

    public void Recovery() => Apply(gray: false);

    /// <summary>Targets every graphic on this entity and on its active children.</summary>
    public void FindGraphic() => m_targets = [.. Entity.GetAllInChildren<Graphic>()];

    private void Apply(bool gray)
    {
        m_isGray = gray;
        for (int i = 0; i < m_targets?.Length; i++)
        {
            var target = m_targets[i];
            if (!target.Exists())
            {
                HLog.LogError($"UIGrays.m_targets index:{i} is null");
                continue;
            }

            target.Material = gray ? m_grayMat ??= GrayMaterial.Make() : null;
            target.MarkMaterialDirty();
        }
    }
}
