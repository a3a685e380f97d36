namespace Framework.Logic.Component;

/// <summary>The attach points of a character and of the weapons in its hands.</summary>
public enum MemberBodyPosType
{
    Foot = 0,
    Pelvis = 1,
    Center = 2,
    LeftHand = 3,
    RightHand = 4,
    Head = 5,
    Health = 6,
    HeadTop = 7,
    RootParent = 8,
    PointNpc1 = 9,
    PointNpc2 = 10,
    PointNpc3 = 11,
    WeaponLeftCenter = 100,
    WeaponLeftLocalCenter = 101,
    WeaponLeftHead = 102,
    WeaponLeftTail = 103,
    WeaponRightCenter = 200,
    WeaponRightLocalCenter = 201,
    WeaponRightHead = 202,
    WeaponRightTail = 203,
}
