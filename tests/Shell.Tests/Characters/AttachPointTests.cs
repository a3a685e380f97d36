/*
 * Pins how a character's body resolves numbered attach points and how a weapon passes animation
 * calls to its animator. The first test fills the body and weapon fields with named entities, so
 * that the name of a returned transform tells which field it came from. The second plays a clip
 * whose height equals its time, so that a position reads as played seconds.
 */
using Engine;
using Framework.Logic.Component;
using TestSupport;

namespace Shell.Tests;

public class AttachPointTests
{
    [Fact]
    public void TheCentreStandsInForAMissingWeaponAndAnUnknownPoint()
    {
        using var app = new TestApp();
        var body = new Entity("Hero").Add<MemberBody>();
        var weapon = body.m_weaponLeftBody = new Entity("Sword").Add<WeaponBody>();
        (body.m_center, weapon.m_center, weapon.m_localCenter) = (Point("centre"), Point("blade"), Point("grip"));
        (weapon.m_head, weapon.m_tail) = (Point("tip"), Point("pommel"));

        // Numbers from 100 ask the left weapon and those from 200 the right one; the last digit
        // picks the point on it.
        Assert.Equal(["blade", "grip", "tip", "pommel"], Names(100, 101, 102, 103));
        // 8 is the body's own transform and 0 gives none. 2 has no point set, 104 is unknown and
        // 202 has no right weapon, so these three give the centre.
        Assert.Equal(["Hero", null, "centre", "centre", "centre"], Names(8, 0, 2, 104, 202));

        (body.m_weaponLeftBody, body.m_weaponRightBody) = (null, weapon);
        Assert.Equal(["centre", "blade", "pommel"], Names(102, 200, 203));
        // The field still refers to the weapon, but a destroyed one counts as missing.
        weapon.Entity.DestroyNow();
        Assert.Equal(["centre"], Names(203));

        static Transform Point(string name) => new Entity(name).Transform;

        IEnumerable<string?> Names(params int[] points) => points.Select(point => body.GetTransform((MemberBodyPosType)point)?.Name);
    }

    [Fact]
    public void AWeaponDrivesItsAnimator()
    {
        using var app = new TestApp();
        var weapon = new Entity("Sword").Add<WeaponBody>();
        // Without an animator both calls must pass without throwing.
        weapon.PlayAnimation("Swing");
        weapon.StopAnimation();

        var rise = new AnimationTrack { Property = "LocalPosition.Y", Curve = Curve.Linear(0, 0, 10, 10) };
        weapon.m_animator = weapon.Entity.Add<Animator>();
        weapon.m_animator.Controller = new AnimatorController
        {
            States = [new() { Name = "Rest" }, new() { Name = "Swing", Clip = new() { Length = 10, Tracks = [rise] } }],
            Transitions = [new() { Trigger = "Swing", To = "Swing" }],
        };
        weapon.PlayAnimation("Swing");
        // Resetting before the next frame withdraws the trigger, so the state stays at Rest.
        weapon.ResetAnimation("Swing");
        app.Frame();
        Assert.Equal("Rest", weapon.m_animator.State);

        weapon.PlayAnimation("Swing");
        weapon.SetAnimatorSpeed(2);
        // A frame of zero length lets the transition happen without using up clip time.
        app.Frame(0);
        app.Advance(1, frameSeconds: 0.25);
        weapon.StopAnimation();
        app.Advance(1, frameSeconds: 0.25);
        // One second at speed 2 raises the weapon by 2; the second after the stop adds nothing.
        Assert.Equal(2, weapon.Transform.LocalPosition.Y, 0.01f);
    }
}
