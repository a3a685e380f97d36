namespace Providers;

/// <summary>An analytics service. Main thread only. Property values are texts, numbers, bools, times, lists, maps or null.</summary>
public interface IAnalytics
{
    string DeviceId { get; }

    /// <summary>Names the user while no account is logged in; at first the <see cref="DeviceId"/>.</summary>
    string DistinctId { get; set; }

    /// <summary>Runs at every start-up of the shell, so more than once in a process.</summary>
    void Start(AnalyticsSettings settings);

    void Login(string accountId);

    void Logout();

    void Track(string eventName, IReadOnlyDictionary<string, object> properties);

    /// <summary>Starts a timer; the next event of that name carries the seconds since.</summary>
    void TimeEvent(string eventName);

    /// <summary>Adds properties that go with every event, unless the event has its own of that name.</summary>
    void SetSuperProperties(IReadOnlyDictionary<string, object> properties);

    void UnsetSuperProperty(string name);

    void ClearSuperProperties();

    void UserSet(IReadOnlyDictionary<string, object> properties);

    /// <summary>Sets only what the user's profile does not hold yet.</summary>
    void UserSetOnce(IReadOnlyDictionary<string, object> properties);

    /// <summary>Adds numbers to those of the user's profile.</summary>
    void UserAdd(IReadOnlyDictionary<string, object> properties);

    void UserDelete();
}
