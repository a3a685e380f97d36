using Engine;

namespace Benchmarks;

/// <summary>A frame of 10,000 components with a frame callback beside 10,000 without, against a loop of 10,000 virtual calls.</summary>
[Benchmark("component-frame", MaxRatio = 2)]
internal sealed class ComponentFrame : Benchmark
{
    private const int Count = 10_000;

    // Four kinds in turn on both sides: with fewer, the runtime inlines the commonest and the calls are no longer virtual.
    private static readonly Type[] s_kinds = [typeof(byte), typeof(short), typeof(int), typeof(long)];

    private readonly Plain[] _plain;

    public ComponentFrame()
    {
        _plain = [.. KindsOf(typeof(PlainCounter<>)).Select(kind => (Plain)Activator.CreateInstance(kind)!)];
        foreach (var kind in KindsOf(typeof(Counter<>)))
        {
            new Entity("Busy").Add(kind);
            new Entity("Idle").Add<Idle>();
        }
    }

    public override Action Reference => () =>
    {
        foreach (var plain in _plain)
            plain.Step();
    };

    public override void Ours() => App.Frame();

    private static Type[] KindsOf(Type generic) => [.. Enumerable.Range(0, Count).Select(i => generic.MakeGenericType(s_kinds[i % 4]))];

    private sealed class Counter<TKind> : Behaviour
    {
        private int _value;

        protected override void EachFrame() => _value++;
    }

    private sealed class Idle : Behaviour;

    private abstract class Plain
    {
        public abstract void Step();
    }

    private sealed class PlainCounter<TKind> : Plain
    {
        private int _value;

        public override void Step() => _value++;
    }
}
