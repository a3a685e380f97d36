using Engine;

namespace Framework.GlobalManager;

/// <summary>One entry of a <see cref="CurveScriptable"/>.</summary>
public sealed class CurveData
{
    public int m_id;
    public Curve? m_curve;
}
