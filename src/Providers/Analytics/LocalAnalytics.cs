/*
 * Turns analytics calls into journal records, holding the super properties, running timers and ids
 * that go into them. Track merges the first two into an event, the profile methods go through
 * RecordProfile, and both end in Record, which puts the ids first. Start supplies the app id for
 * the records that follow it. No lock guards this state, so calls must stay on one thread.
 */
using Engine;

namespace Providers;

/// <summary>Analytics that stay on the machine: every event and profile change is a line of <c>telemetry/analytics.jsonl</c>.</summary>
public sealed class LocalAnalytics : IAnalytics, IDisposable
{
    private readonly Dictionary<string, object> _superProperties = [];
    private readonly Dictionary<string, long> _timers = [];
    private string _appId = "";
    private string? _accountId;

    public Journal Journal { get; } = new("analytics");

    public string DeviceId => Device.Current.UniqueId;

    public string DistinctId
    {
        // Falls back at each read, so no copy of the device id is stored.
        get => field ?? DeviceId;
        set;
    }

    public void Start(AnalyticsSettings settings) => _appId = settings.AppId;

    public void Login(string accountId) => _accountId = accountId;

    public void Logout() => _accountId = null;

    public void Track(string eventName, IReadOnlyDictionary<string, object> properties)
    {
        // A copy, so the caller's map stays as it was. With an event's level = 3 and super
        // properties level = 1 and mode = "a", the record gets level 3 and mode "a".
        var all = new Dictionary<string, object>(properties);
        foreach (var (name, value) in _superProperties)
            all.TryAdd(name, value);
        // Removing the timer makes it count for one event only. Its value replaces a property of
        // the same name.
        if (_timers.Remove(eventName, out long started))
            all["timed_seconds"] = Time.Clock.GetElapsedTime(started).TotalSeconds;
        Record("event", ("name", eventName), ("properties", all));
    }

    public void TimeEvent(string eventName) => _timers[eventName] = Time.Clock.GetTimestamp();

    public void SetSuperProperties(IReadOnlyDictionary<string, object> properties)
    {
        foreach (var (name, value) in properties)
            _superProperties[name] = value;
    }

    public void UnsetSuperProperty(string name) => _superProperties.Remove(name);

    public void ClearSuperProperties() => _superProperties.Clear();

    /// <summary>
    /// No profile is held here: the record's type alone tells setting, setting once and adding
    /// apart, and nothing is compared or summed.
    /// </summary>
    public void UserSet(IReadOnlyDictionary<string, object> properties) => RecordProfile("user_set", properties);

    public void UserSetOnce(IReadOnlyDictionary<string, object> properties) => RecordProfile("user_set_once", properties);

    public void UserAdd(IReadOnlyDictionary<string, object> properties) => RecordProfile("user_add", properties);

    public void UserDelete() => Record("user_delete");

    public void Dispose() => Journal.Dispose();

    /// <summary>
    /// JsonLine knows a map by IDictionary, which a read-only dictionary need not implement;
    /// without the copy it could be written as a list of pairs.
    /// </summary>
    private void RecordProfile(string type, IReadOnlyDictionary<string, object> properties) =>
        Record(type, ("properties", properties.ToDictionary()));

    private void Record(string type, params ReadOnlySpan<(string Name, object? Value)> members) =>
        Journal.Append(type, [("app_id", _appId), ("distinct_id", DistinctId), ("account_id", _accountId), .. members]);
}
