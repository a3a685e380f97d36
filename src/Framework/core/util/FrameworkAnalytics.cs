/*
 * Reports states, windows and the start-up check by building a small property dictionary for each
 * event and passing it through Track to the SDK's analytics.
 */
namespace Framework;

/// <summary>The framework's own analytics events. They are dropped while no SDK manager is published.</summary>
internal static class FrameworkAnalytics
{
    /// <summary>
    /// Sent as int1 to tell entering from leaving, since both share an event name. CheckReached
    /// sends only int0, the step.
    /// </summary>
    private const int Began = 1;
    private const int Ended = 2;

    public static void StateEntered(int id) => Track("StateManager", new() { ["int0"] = id, ["int1"] = Began });

    public static void StateLeft(int id) => Track("StateManager", new() { ["int0"] = id, ["int1"] = Ended });

    public static void WindowOpened(int id) => Track("ViewModuleManager", new() { ["int0"] = id, ["int1"] = Began });

    public static void WindowClosed(int id) => Track("ViewModuleManager", new() { ["int0"] = id, ["int1"] = Ended });

    public static void CheckReached(int step) => Track("CheckAssets", new() { ["int0"] = step });

    private static void Track(string eventName, Dictionary<string, object> properties) => GameApp.SDK?.Analyze.Track(eventName, properties);
}
