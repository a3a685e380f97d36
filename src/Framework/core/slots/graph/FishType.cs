namespace GameEvent;

/// <summary>The kinds of catch.</summary>
public enum FishType
{
    SmallFish = 0,
    BigFish = 1,
    BattleFish = 2,
}
