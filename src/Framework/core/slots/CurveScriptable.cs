using Engine;

namespace Framework.GlobalManager;

/// <summary>Animation curves by id.</summary>
public sealed class CurveScriptable : DataAsset
{
    public CurveData[] m_curves = [];

    private Dictionary<int, Curve?>? DicCurves;

    /// <summary>Null for an unknown id; of two curves with one id, the later. The lookup is built once, by the first call.</summary>
    public Curve? GetAnimationCurve(int id) => (DicCurves ??= LoadAsset()).GetValueOrDefault(id);

    private Dictionary<int, Curve?> LoadAsset()
    {
        var curves = new Dictionary<int, Curve?>(m_curves.Length);
        foreach (var entry in m_curves)
            curves[entry.m_id] = entry.m_curve;
        return curves;
    }
}
