namespace GameEvent;

/// <summary>The attributes that an event can change.</summary>
public enum AttEnum
{
    Attack = 1,
    HP = 2,
    HPMax = 3,
    Exp = 4,
    Food = 5,
    Defense = 6,
    CampHpRate = 8,
}
