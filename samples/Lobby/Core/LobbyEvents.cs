namespace HotFix;

/// <summary>The lobby's ids on the shell's event bus.</summary>
public static class LobbyEvents
{
    public const int WalletChanged = 100;
    public const int InboxChanged = 110;
}
