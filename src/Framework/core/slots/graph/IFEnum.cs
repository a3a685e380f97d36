namespace GameEvent;

/// <summary>What a condition looks at.</summary>
public enum IFEnum
{
    Weight = 0,
    Attack = 1,
    Defense = 2,
    HP = 3,
    HPMax = 4,
    Exp = 5,
    Shell = 6,
}
