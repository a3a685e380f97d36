using System.Numerics;

namespace Engine;

/// <summary>Draws the entities on its layers over what cameras of lower depth drew. It looks along its own +z.</summary>
public sealed class Camera : Behaviour
{
    private const float NearPlane = 0.1f;
    private const float FarPlane = 1000;

    public Projection Projection;

    /// <summary>Half the height that an orthographic camera sees, in world units.</summary>
    public float OrthographicSize = 5;

    /// <summary>The vertical angle that a perspective camera sees, in degrees.</summary>
    public float FieldOfView = 60;

    public float Depth;

    /// <summary>One bit for each <see cref="Entity.Layer"/> that it draws.</summary>
    public int LayerMask = ~0;

    public Matrix4x4 ViewProjection => Projection switch
    {
        Projection.Orthographic =>
            View * Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearPlane, FarPlane),
        Projection.Perspective =>
            View * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, NearPlane, FarPlane),
        _ => RenderView.ScreenProjection,
    };

    private static float Aspect => (float)Screen.Width / Screen.Height;

    private Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    public bool Sees(Entity entity) => (LayerMask & (1 << entity.Layer)) != 0;

    /// <summary>The point in <see cref="Screen"/> units, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        if (Projection == Projection.Screen)
            return world;

        var clip = Vector4.Transform(world, ViewProjection);
        return new Vector3(((clip.AsVector2() / clip.W) + Vector2.One) / 2 * Screen.Size, Vector3.Transform(world, View).Z);
    }

    /// <summary>The reverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        if (Projection == Projection.Screen)
            return screen;

        float halfHeight = Projection == Projection.Orthographic ? OrthographicSize : screen.Z * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        var offset = ((screen.AsVector2() / Screen.Size * 2) - Vector2.One) * new Vector2(halfHeight * Aspect, halfHeight);
        return Transform.Position + Vector3.Transform(new Vector3(offset, screen.Z), Transform.Rotation);
    }

    protected override void WhenEnabled() => RenderQueue.Current.Add(this);

    protected override void WhenDisabled() => RenderQueue.Current.Remove(this);
}
