namespace Framework.Logic;

/// <summary>The weights of an impact that an iPhone can play.</summary>
public enum ImpactFeedbackStyle
{
    Heavy,
    Medium,
    Light,
    Rigid,
    Soft,
}
