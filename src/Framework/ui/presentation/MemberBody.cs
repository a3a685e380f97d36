/*
 * Looks up the attach points of a character by position type, from the transforms held here and,
 * for weapon points, from the two weapon bodies. GetTransform picks a field or a hand, and PointOf
 * passes a hand's points on to its WeaponBody. The two enums are tied by their numbers, so they
 * have to be changed together.
 */
using Engine;

namespace Framework.Logic.Component;

/// <summary>Names the points of a character at which effects, bars and other characters are placed.</summary>
public class MemberBody : Behaviour
{
    public Transform? m_center;
    public Transform? m_pelvis;
    public Transform? m_foot;
    public Transform? m_leftHand;
    public Transform? m_rightHand;
    public Transform? m_head;
    public Transform? m_health;
    public Transform? m_headTop;
    public Renderer? m_bodyMesh;
    public WeaponBody? m_weaponLeftBody;
    public WeaponBody? m_weaponRightBody;
    /// <summary>
    /// GetTransform does not read this; RootParent answers the component's own transform instead.
    /// </summary>
    public Transform? m_root;
    public Transform? m_pointNpc1;
    public Transform? m_pointNpc2;
    public Transform? m_pointNpc3;

    public void SetRoot(Transform? root) => m_root = root;

    /// <summary>The body's centre stands in for the points of a missing weapon. Any other point that is not set is null.</summary>
    public Transform? GetTransform(MemberBodyPosType posType) => posType switch
    {
        MemberBodyPosType.Foot => m_foot,
        MemberBodyPosType.Pelvis => m_pelvis,
        MemberBodyPosType.LeftHand => m_leftHand,
        MemberBodyPosType.RightHand => m_rightHand,
        MemberBodyPosType.Head => m_head,
        MemberBodyPosType.Health => m_health,
        MemberBodyPosType.HeadTop => m_headTop,
        MemberBodyPosType.RootParent => Transform,
        MemberBodyPosType.PointNpc1 => m_pointNpc1,
        MemberBodyPosType.PointNpc2 => m_pointNpc2,
        MemberBodyPosType.PointNpc3 => m_pointNpc3,
        >= MemberBodyPosType.WeaponLeftCenter and <= MemberBodyPosType.WeaponLeftTail =>
            PointOf(m_weaponLeftBody, posType - MemberBodyPosType.WeaponLeftCenter),
        >= MemberBodyPosType.WeaponRightCenter and <= MemberBodyPosType.WeaponRightTail =>
            PointOf(m_weaponRightBody, posType - MemberBodyPosType.WeaponRightCenter),
        _ => m_center,
    };

    /// <summary>
    /// The point is the distance from the first value of a hand's block and must match
    /// WeaponBodyPosType: WeaponRightHead gives 202 - 200 = 2, which is Head. A weapon that exists
    /// but lacks the point gives null or its own answer, not the body's centre.
    /// </summary>
    private Transform? PointOf(WeaponBody? weapon, int point) => weapon.Exists() ? weapon.GetTransform((WeaponBodyPosType)point) : m_center;
}
