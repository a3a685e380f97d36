namespace GameEvent;

/// <summary>The colour of a choice's button.</summary>
public enum ButtonColorEnum
{
    Green = 0,
    Yellow = 1,
}
