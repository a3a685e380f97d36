using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>Tweens the local rotation between two sets of Euler angles.</summary>
public class UTweenRotation : UVectorTweener
{
    /// <summary>Takes the shortest way between the two rotations, rather than that of each angle.</summary>
    public bool quaternionLerp;

    public Quaternion value
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    public Quaternion rotation
    {
        get => value;
        set => this.value = value;
    }

    private protected override Vector3 Current
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    /// <summary>Both ends are read as angles from 0 to 360, so the turn does not pass through 0.</summary>
    public static UTweenRotation? Begin(Entity? go, float duration, Quaternion rot)
    {
        var tweener = Begin<UTweenRotation>(go, duration);
        tweener?.RunTo(Rotations.ToEuler(rot));
        return tweener;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (quaternionLerp)
            value = Quaternion.Slerp(Rotations.FromEuler(from), Rotations.FromEuler(to), Maths.Clamp01(factor));
        else
            base.OnUpdate(Maths.Clamp01(factor), isFinished);
    }
}
