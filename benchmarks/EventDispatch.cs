using Engine;
using Framework.EventSystem;

namespace Benchmarks;

/// <summary>An event sent at once to 10 handlers, against a dictionary look-up and a loop over the same delegates.</summary>
[Benchmark("event-dispatch", MaxRatio = 1.5)]
internal sealed class EventDispatch : Benchmark
{
    private const int Types = 50;
    private const int Handlers = 10;
    private const int Sent = 7;

    private readonly EventSystemManager _bus = new Entity("Event").Add<EventSystemManager>();
    private readonly Dictionary<int, HandlerEvent[]> _plain = [];

    public EventDispatch()
    {
        for (int type = 0; type < Types; type++)
        {
            _plain[type] = [.. Enumerable.Range(0, Handlers).Select(NewHandler)];
            foreach (var handler in _plain[type])
                _bus.RegisterEvent(type, handler);
        }
    }

    public override Action Reference => () =>
    {
        if (!_plain.TryGetValue(Sent, out var handlers))
            return;

        foreach (var handler in handlers)
            handler(this, Sent, null);
    };

    public override void Ours() => _bus.DispatchNow(this, Sent);

    // Two operations in turn, so that the runtime cannot turn the delegate call into a direct one.
    private static HandlerEvent NewHandler(int index) => index % 2 == 0 ? new Tally().Add : new Tally().Subtract;

    private sealed class Tally
    {
        private int _sum;

        public void Add(object? sender, int type, BaseEventArgs? eventArgs) => _sum += type;

        public void Subtract(object? sender, int type, BaseEventArgs? eventArgs) => _sum -= type;
    }
}
