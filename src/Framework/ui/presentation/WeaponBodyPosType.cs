namespace Framework.Logic.Component;

/// <summary>The attach points of a weapon.</summary>
public enum WeaponBodyPosType
{
    Center = 0,
    LocalCenter = 1,
    Head = 2,
    Tail = 3,
}
