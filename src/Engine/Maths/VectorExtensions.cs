using System.Numerics;

namespace Engine;

/// <summary>What the UI needs of vectors beyond the class library.</summary>
public static class VectorExtensions
{
    public static float On(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new Vector2(value, vector.Y) : new Vector2(vector.X, value);
}
