using System.Numerics;
using Engine;

/// <summary>On the space key, flies an arrow between two points of the world, lifted by a curve.</summary>
public class CurveArrow : Behaviour
{
    private const float SlopeStep = 0.01f;
    private const float LandingAngle = -15;

    public Transform? arrowTransform;
    public Vector2 startPoint;
    public Vector2 endPoint;
    public float flightDuration = 0.5f;

    /// <summary>A factor on the arrow's tilt, which is the angle of the curve's rise in a hundredth of the flight.</summary>
    public float angleValue = 10;

    /// <summary>The height above the straight line, from 0 to 1 of the flight.</summary>
    public Curve curve = new(new CurveKey(0, 0), new CurveKey(0, 0));

    [NonSerialized]
    public bool IsPlaying;

    private float elapsedTime;

    public void ShootArrow()
    {
        elapsedTime = 0;
        IsPlaying = true;
    }

    protected override void EachFrame()
    {
        if (Input.WasPressed(Key.Space))
            ShootArrow();
        if (!IsPlaying)
            return;

        elapsedTime += Time.Delta;
        IsPlaying = elapsedTime < flightDuration;
        float t = flightDuration > 0 ? elapsedTime / flightDuration : 1;
        float height = curve.Evaluate(t);
        float tilt = float.RadiansToDegrees(MathF.Atan2(curve.Evaluate(t + SlopeStep) - height, 1)) * angleValue;
        var place = Vector2.Lerp(startPoint, endPoint, Maths.Clamp01(t)) + (Vector2.UnitY * height);
        ArrowPose.Set(arrowTransform, place, IsPlaying ? tilt : LandingAngle);
    }
}
