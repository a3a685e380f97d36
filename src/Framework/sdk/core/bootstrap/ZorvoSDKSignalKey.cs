namespace Zorvo;

/// <summary>The signals that the SDK waits for and the game module provides.</summary>
public static class ZorvoSDKSignalKey
{
    /// <summary>True once the game has nothing under way that a change of its state on the server could disturb.</summary>
    public const string zorvoSignal_MetaGameActionClear = "zorvoSignal_MetaGameActionClear";
}
