namespace GameEvent;

/// <summary>What a choice asks of the player.</summary>
public enum ButtonEnum
{
    NORMAL = 0,
    BUY = 1,
    EventItemBuy = 2,
    NeedEventItem = 3,
}
