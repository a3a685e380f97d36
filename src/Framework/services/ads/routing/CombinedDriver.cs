/*
 * Makes one placement out of slots that it shares with others. updateConfig parses the list into
 * drivers and rates and derives the strategy; isLoaded and Show then work on those arrays, with
 * Choose picking the slot. Each joined slot reports to a CallbackRouter that lists its placements,
 * and Show makes this one the exclusive receiver first. Slots are joined once Init has supplied a
 * receiver, and again after each list change.
 */
using System.Globalization;
using Engine;

namespace Zorvo.Ads;

/// <summary>A placement over several slots, listed as "H,N" (the first that is loaded) or as "H3,N1" (by weighted chance).</summary>
public sealed partial class CombinedDriver : BaseDriver, AdsCallback
{
    private readonly Dictionary<char, BaseDriver>? driverList;
    /// <summary>
    /// Nothing is taken out of it, so a slot that leaves the list and returns is not added twice
    /// and does not report twice.
    /// </summary>
    private readonly HashSet<BaseDriver> joined = [];
    private BaseDriver[] drivers = [];
    /// <summary>
    /// Same length and order as drivers; 0 marks an entry without a weight.
    /// </summary>
    private int[] rates = [];
    private Strategy strategy;

    /// <param name="driverList">Every slot of the ad kind, shared with its other placements.</param>
    public CombinedDriver(Dictionary<char, BaseDriver>? driverList, string? defaultConfig)
    {
        this.driverList = driverList;
        // No receiver is set yet, so this only fills the list; Init joins the slots.
        updateConfig(defaultConfig);
    }

    public enum Strategy
    {
        PRIORITIZED,
        RANDOM,
    }

    public override void Init(AdsCallback callback)
    {
        LogFunc("Init()");
        // Set before joining, which may start a slot whose events need a receiver.
        this.callback = callback;
        JoinSlots();
    }

    /// <summary>
    /// Entries with an unknown code or a bad weight are skipped. Among weighted entries, one without a weight is never shown.
    /// </summary>
    public override void updateConfig(string? config)
    {
        LogFunc($"UpdateConfig({config})");
        // A null text keeps the current list, whereas a text without a valid entry empties it.
        if (config is null || driverList is null)
            return;

        var entries = new List<(BaseDriver Slot, int Rate)>();
        foreach (string piece in config.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // "H3" gives code H and weight 3, "H" gives weight 0, and "H0", "H-2" or "Hx" is
            // skipped. Blanks are not trimmed, so in "H3, N1" the second code is the blank.
            if (driverList.TryGetValue(piece[0], out var slot) && TryReadRate(piece.AsSpan(1), out int rate))
                entries.Add((slot, rate));
        }

        drivers = [.. entries.Select(entry => entry.Slot)];
        rates = [.. entries.Select(entry => entry.Rate)];
        // One weight is enough to switch the whole list: with "H3,N" the strategy is RANDOM and N
        // is not shown.
        strategy = rates.Any(rate => rate > 0) ? Strategy.RANDOM : Strategy.PRIORITIZED;
        LogFunc($"UpdateConfig({config}) SUCCESS, strategy = {strategy}, drivers = {drivers.Length}");
        for (int i = 0; i < drivers.Length; i++)
            LogFunc($"drivers[{i}] = {drivers[i].getName()}, rates[{i}] = {rates[i]}");

        // A slot that was shown without being joined would report its reward to nobody.
        if (callback is not null)
            JoinSlots();
    }

    public override bool isLoaded()
    {
        for (int i = 0; i < drivers.Length; i++)
        {
            // Applies the same rule as Choose, so a loaded slot that may not be shown does not
            // count.
            if (MayShow(i) && drivers[i].isLoaded())
                return true;
        }

        return false;
    }

    /// <summary>
    /// Slots are shared, so another placement's show also makes this one busy.
    /// </summary>
    public override bool isBusy() => Array.Exists(drivers, slot => slot.isBusy());

    public override bool isPlaying() => Array.Exists(drivers, slot => slot.isPlaying());

    public override bool Show()
    {
        if (drivers.Length == 0)
            return false;

        LogFunc("Show()");
        if (Choose() is not { } slot)
            return false;

        (slot.getCallback() as CallbackRouter)?.SetExclusiveCallback(this);
        // The exclusive receiver is set just before, so even the first events go to this placement
        // alone.
        return slot.Show();
    }

    public override void doRequest()
    {
        LogFunc("doRequest() This shouldn't be called.");
        // Asks every slot of the ad kind, not just the listed ones.
        foreach (var (_, slot) in driverList ?? [])
            slot.doRequest();
    }

    public override string getName() => "CombinedDriver";

    /// <summary>
    /// A failed parse sets rate to 0, which is why empty text passes as an entry without a weight.
    /// </summary>
    private static bool TryReadRate(ReadOnlySpan<char> text, out int rate) =>
        (int.TryParse(text, CultureInfo.InvariantCulture, out rate) && rate > 0) || text.IsEmpty;

    private bool MayShow(int index) => strategy == Strategy.PRIORITIZED || rates[index] > 0;

    private BaseDriver? Choose()
    {
        var candidates = new List<int>();
        for (int i = 0; i < drivers.Length; i++)
        {
            bool loaded = drivers[i].isLoaded();
            LogFunc($"drivers[{i}] = {drivers[i].getName()}, isLoaded = {loaded}");
            if (loaded && strategy == Strategy.PRIORITIZED)
                return drivers[i];
            if (loaded && MayShow(i))
                candidates.Add(i);
        }

        if (candidates.Count == 0)
            return null;

        // Only loaded slots share the draw. With "H3,N1" both loaded it runs from 0 to 4: up to 3
        // picks H, above that N, so H gets about three shows in four.
        float draw = RandomSource.Range(0f, candidates.Sum(i => (float)rates[i]));
        foreach (int i in candidates.SkipLast(1))
        {
            draw -= rates[i];
            if (draw <= 0)
                return drivers[i];
        }

        // The last candidate takes whatever remains, so rounding cannot leave the draw without a
        // result.
        return drivers[candidates[^1]];
    }

    private void JoinSlots()
    {
        foreach (var slot in drivers)
        {
            if (joined.Add(slot))
                RouterOf(slot).AddCallback(this);
        }
    }

    /// <summary>The router that lists every placement of a slot. The first placement to ask starts the slot.</summary>
    private static CallbackRouter RouterOf(BaseDriver slot)
    {
        var receiver = slot.getCallback();
        if (receiver is CallbackRouter shared)
            return shared;

        var router = new CallbackRouter();
        if (receiver is null)
        {
            slot.Init(router);
        }
        else
        {
            // The slot was already started with a plain receiver. That one moves into the router
            // and keeps its events, and Init is not run again.
            router.AddCallback(receiver);
            slot.setCallback(router);
        }

        return router;
    }
}
