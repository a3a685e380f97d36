using System.Numerics;

namespace Engine;

/// <summary>A velocity that changes over a particle's life, which runs from 0 to 1. An axis without keys adds nothing.</summary>
public sealed class VelocityCurves
{
    public Curve X = new();
    public Curve Y = new();
    public Curve Z = new();

    public Vector3 Evaluate(float progress) => new(X.Evaluate(progress), Y.Evaluate(progress), Z.Evaluate(progress));
}
