using System.Globalization;
using System.Numerics;
using Engine;
using Framework.Logic;

/// <summary>Puts its children on a circle when asked to, and can spin.</summary>
public class UICircleLayout : Behaviour
{
    public int Radius = 300;

    /// <summary>Where the first child goes, in degrees anticlockwise from the right.</summary>
    public int StartAngle = 90;

    /// <summary>Turns each child so that its top points away from the centre.</summary>
    public bool IsAutoRotateSelfToCenter = true;

    public bool IsRotateLayout;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float RotationSpeed = 30;

    /// <summary>Places the children clockwise, a whole number of degrees apart: seven leave a slightly wider last gap.</summary>
    public void SetCycleLayout()
    {
        int count = Transform.ChildCount;
        for (int i = 0; i < count; i++)
        {
            int angle = StartAngle - (360 / count * i);
            var child = Transform.GetChild(i);
            var position = new Vector3(Utility.Math.Cos(angle), Utility.Math.Sin(angle), 0) * Radius;
            child.LocalPosition = position;
            if (!IsAutoRotateSelfToCenter)
                continue;

            float fromUp = Radius == 0 ? 0 : float.RadiansToDegrees(MathF.Atan2(position.X, position.Y));
            EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "SignedAngle:{0}", fromUp));
            child.LocalEulerAngles = new Vector3(0, 0, -fromUp);
        }
    }

    protected override void EachFrame()
    {
        if (IsRotateLayout)
            Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Rotations.FromEuler(0, 0, RotationSpeed * Time.Delta));
    }
}
