namespace Framework.Logic.UI;

/// <summary>The reasons for a badge, for the game module's own ranking.</summary>
[Flags]
public enum RedPriorityType
{
    eInvalid = 1,
    eRedWear = 2,
    eRedNew = 4,
    eRedUp = 8,
    eWarning = 16,
}
