using System.Collections;
using System.Numerics;
using Engine;

/// <summary>On the space key, flies an arrow in a high arc between two points of the world, pointing along its path.</summary>
public class BowArrow2D : Behaviour
{
    public Transform? arrowTransform;
    public Vector2 startPoint;
    public Vector2 endPoint;
    public float flightDuration = 1;

    /// <summary>Has no effect: the arrow always points along its path.</summary>
    public float rotationSpeed = 180;

    /// <summary>How far the arc's control points lie above its ends. The arc itself rises three quarters of that.</summary>
    public float curveHeight = 5;

    private float elapsedTime;

    /// <summary>Starts a flight, in place of one that is under way.</summary>
    public void ShootArrow()
    {
        StopAllRoutines();
        elapsedTime = 0;
        StartRoutine(Fly());
    }

    protected override void EachFrame()
    {
        if (Input.WasPressed(Key.Space))
            ShootArrow();
    }

    private IEnumerator Fly()
    {
        while (elapsedTime < flightDuration)
        {
            PlaceOnArc(elapsedTime / flightDuration);
            yield return null;
            elapsedTime += Time.Delta;
        }

        ArrowPose.Set(arrowTransform, endPoint, 0);
    }

    private void PlaceOnArc(float t)
    {
        // Blending the four points down to two gives both the tangent and the point on it.
        var lift = Vector2.UnitY * curveHeight;
        var middle = Vector2.Lerp(startPoint, endPoint, t) + lift;
        var behind = Vector2.Lerp(Vector2.Lerp(startPoint, startPoint + lift, t), middle, t);
        var ahead = Vector2.Lerp(middle, Vector2.Lerp(endPoint + lift, endPoint, t), t);
        var tangent = ahead - behind;
        ArrowPose.Set(arrowTransform, Vector2.Lerp(behind, ahead, t), float.RadiansToDegrees(MathF.Atan2(tangent.Y, tangent.X)));
    }
}
