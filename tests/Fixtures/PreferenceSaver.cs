using Engine;

namespace Fixtures;

/// <summary>Logs the two copies of the count that it finds stored, then counts on and saves without a pause.</summary>
public sealed class PreferenceSaver : Behaviour
{
    protected override void WhenStarted()
    {
        var store = Preferences.Current;
        EngineLog.Info($"Found {store.GetInt("first")} {store.GetInt("last")}");
        for (int count = store.GetInt("first") + 1; ; count++)
        {
            store.SetInt("first", count);
            store.SetString("between", new string('x', 500_000));
            store.SetInt("last", count);
            store.Save();
            EngineLog.Info($"Saved {count}");
        }
    }
}
