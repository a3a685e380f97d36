/*
 * Hands out the placements of each ad kind by id and builds them from the configuration when first
 * asked for. GetAdapter looks in the instance's array and lets TryBuild fill a gap with a
 * placement over the slot drivers, which the placements of one kind share. While there is no
 * instance or the build fails, callers get a DummyAdapter, which is passed the real adapter once
 * that exists.
 */
using Engine;
using Providers;

namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    /// <summary>The placement ids of each ad kind run from 0 to below this.</summary>
    public const int MAX_ADAPTER_COUNT = 5;

    /// <summary>
    /// Static, unlike the arrays below, so that a placeholder given out before there is an instance
    /// is still found when its placement is built.
    /// </summary>
    private static readonly DummyAdapter?[] interstitialAdaptersDummy = new DummyAdapter?[MAX_ADAPTER_COUNT];
    private static readonly DummyAdapter?[] rewardedAdaptersDummy = new DummyAdapter?[MAX_ADAPTER_COUNT];

    private readonly AdsAdapter?[] interstitialAdapters = new AdsAdapter?[MAX_ADAPTER_COUNT];
    private readonly AdsAdapter?[] rewardedAdapters = new AdsAdapter?[MAX_ADAPTER_COUNT];
    /// <summary>
    /// TryBuild fills these at the first placement of the kind. While one is null, or lacks the
    /// code asked for, IsLoaded answers false.
    /// </summary>
    private Dictionary<char, BaseDriver>? interstitialDrivers;
    private Dictionary<char, BaseDriver>? rewardedDrivers;

    /// <summary>The codes of the loaded rewarded slots, such as "HN"; null while there are no such slots.</summary>
    public static string? GetLoadedRewardAdsSlotsStatic() =>
        inst?.rewardedDrivers is { Count: > 0 } slots ? string.Concat(slots.Keys.Where(checkRewardedSlotAvailability)) : null;

    internal static AdsAdapter? getRewardedAdapter(int adapterId) =>
        GetAdapter(AdKind.Rewarded, adapterId, inst?.rewardedAdapters, rewardedAdaptersDummy);

    internal static AdsAdapter? getInterstitialAdapter(int adapterId) =>
        GetAdapter(AdKind.Interstitial, adapterId, inst?.interstitialAdapters, interstitialAdaptersDummy);

    protected static bool checkRewardedSlotAvailability(char slotCode) => IsLoaded(inst?.rewardedDrivers, slotCode);

    protected static bool checkInterstitialSlotAvailability(char slotCode) => IsLoaded(inst?.interstitialDrivers, slotCode);

    private static bool IsLoaded(Dictionary<char, BaseDriver>? slots, char code) => slots?.GetValueOrDefault(code)?.isLoaded() ?? false;

    /// <summary>
    /// The placement, built on first use; its placeholder for as long as it cannot be built; null for an id out of range.
    /// </summary>
    private static AdsAdapter? GetAdapter(AdKind kind, int id, AdsAdapter?[]? built, DummyAdapter?[] placeholders)
    {
        if (id is < 0 or >= MAX_ADAPTER_COUNT)
            return null;

        // The array is null only while inst is, so inst! holds here. A failed build leaves the
        // entry null, and the next call tries again.
        if (built is null || (built[id] ??= inst!.TryBuild(kind, id)) is not { } adapter)
            return placeholders[id] ??= new DummyAdapter();

        // Linked before it is forgotten, since this array holds the reference needed to reach a
        // placeholder already given out.
        placeholders[id]?.SetAdapter(adapter);
        placeholders[id] = null;
        return adapter;
    }

    private static Dictionary<char, BaseDriver> BuildSlots(AdKind kind, AdsSlot[]? slots)
    {
        var drivers = new Dictionary<char, BaseDriver>();
        // Slots of another mediation get no driver, and a code listed twice keeps its last unit.
        foreach (var (code, _, unit) in slots?.Where(slot => slot.mediation == AdsMediationType.ADMOB) ?? [])
        {
            AdmobDriver driver = kind == AdKind.Rewarded ? new AdmobRewardedDriver(unit) : new AdmobInterstitialDriver(unit);
            drivers[code] = new WrappedDriver(code, driver);
        }

        return drivers;
    }

    private WrappedAdapter? TryBuild(AdKind kind, int id)
    {
        AdsLogUtil.DebugLog($"AdsRequestHelper.get{kind}Adapter({id})");
        try
        {
            var (drivers, placements) = kind == AdKind.Rewarded
                ? (rewardedDrivers ??= BuildSlots(kind, config.rewardedSlots), config.rewarded)
                : (interstitialDrivers ??= BuildSlots(kind, config.interstitialSlots), config.interstitial);
            // Caught below, so a missing placement is logged and ends as a placeholder, not as an
            // exception in the caller.
            if (placements is null || id >= placements.Length)
                throw new InvalidOperationException($"The ad configuration has no {kind} placement {id}.");

            // Slots H and N, for example, give "H,N". This writes to the array element, so the
            // configuration keeps the list.
            if (string.IsNullOrEmpty(placements[id].slots))
                placements[id].slots = string.Join(',', drivers.Keys);
            return new WrappedAdapter(new CombinedDriver(drivers, placements[id].slots));
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            return null;
        }
    }
}
