using Engine;

namespace Zorvo.Ads;

/// <summary>The ads library's debug log, which has no switch.</summary>
public static class AdsLogUtil
{
    public static void DebugLog(string msg) => EngineLog.Info($"###Zorvo.Ads### {msg}");
}
