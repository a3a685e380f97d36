using Engine;
using Framework.EventSystem;

namespace Benchmarks;

/// <summary>
/// 10,000 handlers of one event registered and then removed in the order they came, against the same handlers taken 1,000 at a
/// time, so that the ratio is the cost per handler of a long list over a short one, with the same handlers in memory. Each
/// removal names its handler with a delegate made anew, as a language-bound text does.
/// </summary>
[Benchmark("event-churn", MaxRatio = 1.25, Steady = false)]
internal sealed class EventChurn : Benchmark
{
    private const int Type = 7;
    private const int Many = 10_000;
    private const int Few = 1_000;

    private readonly EventSystemManager _bus = new Entity("Event").Add<EventSystemManager>();
    private readonly HandlerEvent[] _added;
    private readonly HandlerEvent[] _removed;

    public EventChurn()
    {
        var listeners = Enumerable.Range(0, Many).Select(_ => new Listener()).ToArray();
        _added = [.. listeners.Select(listener => (HandlerEvent)listener.Hear)];
        _removed = [.. listeners.Select(listener => (HandlerEvent)listener.Hear)];
    }

    public override Action Reference => () =>
    {
        for (int start = 0; start < Many; start += Few)
            Churn(start, Few);
    };

    public override void Ours() => Churn(0, Many);

    private void Churn(int start, int count)
    {
        for (int i = start; i < start + count; i++)
            _bus.RegisterEvent(Type, _added[i]);
        for (int i = start; i < start + count; i++)
            _bus.UnRegisterEvent(Type, _removed[i]);
    }

    private sealed class Listener
    {
        public int Heard { get; private set; }

        public void Hear(object? sender, int type, BaseEventArgs? eventArgs) => Heard++;
    }
}
