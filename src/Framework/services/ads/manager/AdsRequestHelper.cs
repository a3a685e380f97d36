using Engine;

namespace Zorvo.Ads;

/// <summary>The core of the ads library. It is started once and lives on through scene loads and restarts of the shell.</summary>
public partial class AdsRequestHelper : Behaviour
{
    private const int FramesPerCheck = 60;

    /// <summary>Null until <see cref="Init"/>.</summary>
    public static AdsRequestHelper? inst;

    /// <summary>Has failed high-priority slots retried at the next periodic check.</summary>
    private static bool send_high = true;

    internal readonly MsgQueue queue = new();

    private readonly Dictionary<char, RequestLoop> loops = [];
    private int frame;

    public static bool isInitialized() => inst is not null;

    public static void enter_battle() => send_high = true;

    public static void exit_battle() => send_high = true;

    /// <summary>Both ad kinds share the codes; a second slot with a code that is taken gets no periodic check.</summary>
    internal void AddLoop(char code, RequestLoop loop, string driverName) => AdsLogUtil.DebugLog(loops.TryAdd(code, loop)
        ? $"AdsRequestHelper loops add {code}, {driverName}"
        : $"AdsRequestHelper.loops.Add({code}, {driverName}) fail.");

    protected override void EachFrame()
    {
        queue.Update();
        if (++frame < FramesPerCheck)
            return;

        frame = 0;
        foreach (var (code, loop) in loops)
        {
            var slotCfg = get_ext_config().get_slot_config(code);
            if (slotCfg.enabled)
                loop.checkRequest(slotCfg, slotCfg.is_high && send_high);
        }

        send_high = false;
    }
}
