namespace HotFix;

/// <summary>Where the lobby's socket session stands.</summary>
public enum LinkStatus
{
    Offline,
    Connecting,
    Online,
    LoggedInElsewhere,
}
