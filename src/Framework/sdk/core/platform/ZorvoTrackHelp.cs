namespace Zorvo.Tool.Track;

/// <summary>Relays the SDK modules' tracking records to the game module's one handler. Main thread only.</summary>
public sealed class ZorvoTrackHelp
{
    private static ZorvoTrackHelp? sInstance;

    private ZorvoTrackEvent? OnTrackEvent;

    private ZorvoTrackHelp()
    {
    }

    public static ZorvoTrackHelp Instance => sInstance ??= new ZorvoTrackHelp();

    public static bool CanTrack => Instance.OnTrackEvent is not null;

    /// <summary>Replaces the handler; null removes it.</summary>
    public static void SetTrackEvent(ZorvoTrackEvent? pTrackEvent) => Instance.OnTrackEvent = pTrackEvent;

    public static void Track(string pModuleType, string pAction, string pCode, string pMessage)
    {
        try
        {
            Instance.OnTrackEvent?.Invoke(pModuleType, pAction, pCode, pMessage);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError("Track", error);
        }
    }
}
