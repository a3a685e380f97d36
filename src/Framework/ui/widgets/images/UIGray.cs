using Engine;

namespace Framework.Logic.UI;

/// <summary>Greys one graphic out and restores it.</summary>
public sealed class UIGray : Behaviour
{
    public Graphic? m_target;

    /// <summary>What <see cref="Recovery"/> restores; null for the standard material.</summary>
    public Material? m_defalutMat;

    private Material? m_grayMat;

    public void SetUIGray()
    {
        if (!m_target.Exists())
            return;

        m_target.Material = m_grayMat ??= GrayMaterial.Make();
        m_target.MarkMaterialDirty();
    }

    public void Recovery()
    {
        if (m_target.Exists())
            m_target.Material = m_defalutMat;
    }
}
