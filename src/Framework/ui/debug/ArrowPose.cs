using System.Numerics;
using Engine;

/// <summary>Places the arrow of a test scene in the world's plane.</summary>
internal static class ArrowPose
{
    public static void Set(Transform? arrow, Vector2 position, float degrees)
    {
        if (arrow.Exists())
            (arrow.Position, arrow.Rotation) = (new Vector3(position, 0), Rotations.FromEuler(0, 0, degrees));
    }
}
