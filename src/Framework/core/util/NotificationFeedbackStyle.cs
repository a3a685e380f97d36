namespace Framework.Logic;

/// <summary>The outcomes that an iPhone can signal by touch.</summary>
public enum NotificationFeedbackStyle
{
    Error,
    Success,
    Warning,
}
