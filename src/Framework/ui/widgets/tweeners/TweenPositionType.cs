namespace Framework.Logic.UI;

/// <summary>Which position a <see cref="UTweenPosition"/> moves.</summary>
public enum TweenPositionType
{
    Position = 0,
    LocalPosition = 1,
    AnchoredPosition = 2,
}
