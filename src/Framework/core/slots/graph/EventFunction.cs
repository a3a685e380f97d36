/*
 * Names the actions that a GameEventFunctionNode selects beside its string parameter; the numbers
 * skip 9, 18 and 26 to 100, so they do not follow from a member's position.
 */
namespace GameEvent;

/// <summary>What a function node has the game do.</summary>
public enum EventFunction
{
    None = 0,
    AddEventPoint = 1,
    DoEventPoint = 2,
    PlayerAnimation = 3,
    ChangeMap = 4,
    AddMonsterGroup = 5,
    MonsterGroupLeave = 6,
    AddFollowNpc = 7,
    Emoticons = 8,
    PassingNpc = 10,
    LostRandomSkill = 11,
    LostTagSkills = 12,
    GetSkill = 13,
    RandomSkill = 14,
    ChangeAttr = 15,
    GetItem = 16,
    LevelUp = 17,
    LostIDSkill = 19,
    LostAllFood = 20,
    RandomBox = 21,
    FixedBox = 22,
    RandomSurprise = 23,
    FixedSurprise = 24,
    GetItemServer = 25,
    FishingAllEnd = 101,
}
