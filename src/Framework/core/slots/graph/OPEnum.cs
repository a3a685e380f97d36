namespace GameEvent;

/// <summary>How a condition compares.</summary>
public enum OPEnum
{
    GREATER = 0,
    LESS = 1,
}
