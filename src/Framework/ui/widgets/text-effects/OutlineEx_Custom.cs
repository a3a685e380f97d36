using System.Numerics;

namespace Framework.Logic.UI;

/// <summary>An <see cref="OutlineEx"/> whose width and range of parameters the template sets.</summary>
public class OutlineEx_Custom : OutlineEx
{
    /// <summary>Read once, at creation.</summary>
    public float m_width = DefaultWidth;

    public Vector4 m_customMin = DefaultMin;
    public Vector4 m_customMax = DefaultMax;

    protected override float GetOutlineWidth() => m_width;

    protected override Vector4 GetMin() => m_customMin;

    protected override Vector4 GetMax() => m_customMax;
}
