using System.Collections;
using System.Numerics;
using Engine;
using Framework.Logic.Component;

namespace HotFix;

/// <summary>Plays the rim light and shoots the arrows over and over. The water and the lightning run by themselves.</summary>
public sealed class EffectsExhibit : Behaviour
{
    private static readonly Wait s_volley = Wait.Seconds(2);

    public RimPower Rim = null!;
    public Transform Bow = null!;
    public Transform Target = null!;
    public BowArrow2D HighArrow = null!;
    public CurveArrow FlatArrow = null!;

    protected override void WhenCreated()
    {
        Rim.OnInit([Rim.Entity.Get<Renderer>()]);
        Rim.SetRimColor(new Color(0.3f, 0.9f, 1));
        Rim.SetRimScale(3);
    }

    protected override void WhenEnabled() => StartRoutine(Repeat());

    protected override void EachFrame() => Rim.OnUpdate(Time.Delta);

    private IEnumerator Repeat()
    {
        // The arrows are enabled after this component, and cannot fly before.
        yield return null;
        while (true)
        {
            Rim.Play();
            HighArrow.startPoint = FlatArrow.startPoint = Bow.Position.AsVector2();
            (HighArrow.endPoint, FlatArrow.endPoint) = (PointOfTarget(-30), PointOfTarget(12));
            HighArrow.ShootArrow();
            FlatArrow.ShootArrow();
            yield return s_volley;
        }
    }

    private Vector2 PointOfTarget(float height) => Target.Position.AsVector2() + new Vector2(0, height);
}
