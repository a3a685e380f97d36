using Engine;

namespace Framework.Logic.UI;

public abstract partial class UTweener
{
    /// <summary>How the factor is shaped.</summary>
    public enum Method
    {
        Linear = 0,
        EaseIn = 1,
        EaseOut = 2,
        EaseInOut = 3,

        /// <summary>Ends with the bounces.</summary>
        BounceIn = 4,

        /// <summary>Starts with the bounces.</summary>
        BounceOut = 5,
    }

    /// <summary>Shows the state at <paramref name="factor"/> without moving the run there.</summary>
    public void Sample(float factor, bool isFinished)
    {
        float eased = Ease(Maths.Clamp01(factor));
        OnUpdate(animationCurve?.Evaluate(eased) ?? eased, isFinished);
    }

    private float Ease(float v)
    {
        switch (method)
        {
            case Method.EaseIn:
                return Steepen(1 + MathF.Sin(-MathF.PI / 2 * (1 - v)));
            case Method.EaseOut:
                return 1 - Steepen(1 - MathF.Sin(MathF.PI / 2 * v));
            case Method.EaseInOut:
                float centred = (2 * (v - (MathF.Sin(MathF.Tau * v) / MathF.Tau))) - 1;
                return 0.5f + (0.5f * MathF.CopySign(1 - Steepen(1 - MathF.Abs(centred)), centred));
            case Method.BounceIn:
                return Bounce(v);
            case Method.BounceOut:
                return 1 - Bounce(1 - v);
            default:
                return v;
        }
    }

    private float Steepen(float v) => steeperCurves ? Square(v) : v;

    // The first arc is meant to be a touch steeper than the others.
    private static float Bounce(float x) => x switch
    {
        < 0.363636f => 7.5685f * Square(x),
        < 0.727272f => (7.5625f * Square(x - 0.545454f)) + 0.75f,
        < 0.90909f => (7.5625f * Square(x - 0.818181f)) + 0.9375f,
        _ => (7.5625f * Square(x - 0.9545454f)) + 0.984375f,
    };

    private static float Square(float x) => x * x;
}
