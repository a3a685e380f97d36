namespace GameEvent;

/// <summary>Whether an item belongs to the events or to the game at large.</summary>
public enum EventItemType
{
    EventItem = 0,
    Item = 1,
}
