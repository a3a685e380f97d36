using Engine;
using Framework;

namespace HotFix;

/// <summary>The way from an id to its curve.</summary>
public static class CurveIdExtensions
{
    public static Curve Curve(this CurveId id) => GameApp.Global.Curve!.GetAnimationCurve((int)id)!;
}
