using System.Numerics;

namespace Engine;

/// <summary>One pass over the drawables: a camera's, or the overlay's.</summary>
public readonly record struct RenderView(Camera? Camera, Matrix4x4 ViewProjection)
{
    /// <summary>The projection under which world x and y are <see cref="Screen"/> units and z does not matter.</summary>
    public static Matrix4x4 ScreenProjection =>
        new(2f / Screen.Width, 0, 0, 0, 0, 2f / Screen.Height, 0, 0, 0, 0, 0, 0, -1, -1, 0, 1);
}
