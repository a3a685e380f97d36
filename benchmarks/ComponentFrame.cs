using Engine;

namespace Benchmarks;

/// <summary>A frame of 10,000 components with a frame callback beside 10,000 without, against a loop of 10,000 virtual calls.</summary>
[Benchmark("component-frame", MaxRatio = 2)]
internal sealed class ComponentFrame : Benchmark
{
    private const int Count = 10_000;

    // Two kinds on both sides, in turn, so that the runtime cannot turn the virtual call into a direct one.
    private readonly Plain[] _plain = [.. Enumerable.Range(0, Count).Select(Plain (i) => i % 2 == 0 ? new PlainUp() : new PlainDown())];

    public ComponentFrame()
    {
        for (int i = 0; i < Count; i++)
        {
            new Entity("Busy").Add(i % 2 == 0 ? typeof(Up) : typeof(Down));
            new Entity("Idle").Add<Idle>();
        }
    }

    public override Action Reference => () =>
    {
        foreach (var plain in _plain)
            plain.Step();
    };

    public override void Ours() => App.Frame();

    private sealed class Up : Behaviour
    {
        private int _value;

        protected override void EachFrame() => _value++;
    }

    private sealed class Down : Behaviour
    {
        private int _value;

        protected override void EachFrame() => _value--;
    }

    private sealed class Idle : Behaviour;

    private abstract class Plain
    {
        public abstract void Step();
    }

    private sealed class PlainUp : Plain
    {
        private int _value;

        public override void Step() => _value++;
    }

    private sealed class PlainDown : Plain
    {
        private int _value;

        public override void Step() => _value--;
    }
}
