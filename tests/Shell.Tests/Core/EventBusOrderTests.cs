/*
 * Generates random scripts of bus operations and plays each on the real event bus and on a simple
 * list model, expecting the same trail of handler calls. A Turn makes one move from outside;
 * handlers reached by it call Play.Heard, which notes the call and carries out the next planned
 * reaction, often on the bus that is still delivering. Both buses sit behind IBus, so Play runs
 * the same code on them. A separate test spells out by hand one consequence of delivering by
 * position.
 */
using CsCheck;
using Engine;
using Framework.EventSystem;
using TestSupport;

namespace Shell.Tests.Core;

/// <summary>
/// The bus against the plainest list that keeps its rules: handlers in a list per type, removal of the first equal one,
/// and a delivery that walks the live list by position. Handlers change the bus while it delivers.
/// </summary>
public class EventBusOrderTests
{
    /// <summary>
    /// Few types and keys make moves hit the same lists and handlers often.
    /// </summary>
    private const int Types = 3;

    // Three objects with two operations each, so that some handlers share an object; the last key is the null handler.
    private const int Keys = 7;

    private enum Act
    {
        Register,
        UnRegister,
        DispatchNow,
        Clear,
        Throw,
    }

    [Fact]
    public void ChangesDuringADeliveryActAsOnTheLiveList()
    {
        // Both bounds are inclusive, hence the subtraction of 1; key 6 stands for the null
        // handler.
        var move = Gen.Select(Gen.Int[0, Types - 1], Gen.Int[0, Keys - 1], (type, key) => (Type: type, Key: key));
        var act = (int weight, Act act) => (weight, move.Select(pair => new Move(act, pair.Type, pair.Key)));
        // The weights add up to 66, so a Clear comes about once in 66 outer moves and lists have
        // time to grow. Throw is left to the reactions, as it matters inside a delivery.
        var outer = Gen.Frequency(act(30, Act.Register), act(20, Act.UnRegister), act(15, Act.DispatchNow), act(1, Act.Clear));
        var inner = Gen.Frequency(act(8, Act.Register), act(8, Act.UnRegister), act(3, Act.DispatchNow), act(1, Act.Clear), act(1, Act.Throw));
        // Three in five reactions are null, meaning that the handler does nothing.
        var reaction = Gen.Frequency((3, Gen.Const((Move?)null)), (2, inner.Select(one => (Move?)one)));
        var turns = Gen.Select(outer, reaction.Array[0, 12], (first, reactions) => new Turn(first, reactions)).Array[1, 300];

        using var app = new TestApp();
        turns.Sample(script =>
        {
            // Each run gets a new bus and a new Play, so nothing carries over between scripts.
            var expected = new Play(new ListBus()).Run(script);
            var actual = new Play(new RealBus()).Run(script);
            Assert.Equal(expected, actual);
        }, iter: 1500);
    }

    [Theory]
    [InlineData("b", new[] { "a7", "b7", "d7" }, new[] { "b7", "c7", "d7" })]
    [InlineData("c", new[] { "a7", "b7", "c7" }, new[] { "b7", "c7", "d7" })]
    public void AHandlerAddedAfterAnEarlierOneWasRemovedMayBePassedOver(string during, string[] first, string[] second)
    {
        using var app = new TestApp();
        var bus = new Entity("Event").Add<EventSystemManager>();
        Listener a = new("a"), b = new("b"), c = new("c"), d = new("d");
        foreach (var listener in (Listener[])[a, b, c])
            bus.RegisterEvent(7, listener.Hear);
        Trail.On($"{during}7", () =>
        {
            bus.UnRegisterEvent(7, a.Hear);
            bus.RegisterEvent(7, d.Hear);
        });

        bus.DispatchNow(null, 7);
        Assert.Equal(first, Trail.Take());
        // The reaction does not run again, or d would be added and heard twice.
        bus.DispatchNow(null, 7);
        Assert.Equal(second, Trail.Take());
    }

    private readonly record struct Move(Act Act, int Type, int Key);

    /// <summary>One move from outside, and what the handlers do in their first calls that it brings about.</summary>
    private sealed record Turn(Move Move, Move?[] Reactions)
    {
        /// <summary>
        /// The generated text would show the array's type name; this one makes a failing script
        /// readable.
        /// </summary>
        public override string ToString() => $"{Move} then [{string.Join(", ", Reactions.Select(one => one?.ToString() ?? "-"))}]";
    }

    private interface IBus
    {
        void Register(int type, HandlerEvent? handler);

        void UnRegister(int type, HandlerEvent? handler);

        void DispatchNow(int type);

        void Clear();
    }

    /// <summary>Plays a script and writes down every call that a handler gets.</summary>
    private sealed class Play
    {
        /// <summary>
        /// Handlers may deliver again from within a delivery, so the depth is bounded to keep a
        /// script finite.
        /// </summary>
        private const int DeepestDelivery = 3;

        private readonly IBus _bus;
        private readonly List<string> _trail = [];
        private readonly Probe[] _probes;
        private Move?[] _reactions = [];
        /// <summary>
        /// Counts calls over the whole turn, nested deliveries included, and indexes the reactions.
        /// </summary>
        private int _calls;
        private int _depth;

        public Play(IBus bus)
        {
            _bus = bus;
            // Seven keys less the null one, at two operations per probe, make three probes.
            _probes = [.. Enumerable.Range(0, (Keys - 1) / 2).Select(index => new Probe(this, $"{index}"))];
        }

        public List<string> Run(Turn[] script)
        {
            foreach (var turn in script)
            {
                (_reactions, _calls) = (turn.Reactions, 0);
                try
                {
                    Apply(turn.Move);
                }
                catch (ThrownOnPurpose)
                {
                    // The mark enters the trail, so both buses must let the exception through to
                    // the caller at the same point.
                    _trail.Add("thrown");
                }
            }

            return _trail;
        }

        public void Heard(string name, int type)
        {
            _trail.Add($"{name}:{type}");
            // The count moves on before the reaction runs, because Apply can lead back into Heard,
            // and the nested call must take the next reaction and not this one.
            int call = _calls++;
            if (call < _reactions.Length && _reactions[call] is { } move)
                Apply(move);
        }

        private void Apply(Move move)
        {
            switch (move.Act)
            {
                case Act.Register:
                    // Even keys map to Hear and odd ones to Listen of probe key/2: key 5 is Listen
                    // on probe 2. Null is tested first, as 6 is even too.
                    _bus.Register(move.Type, Handler(move.Key));
                    break;
                case Act.UnRegister:
                    _bus.UnRegister(move.Type, Handler(move.Key));
                    break;
                // At the depth limit no case matches and the move is skipped, on both buses alike.
                case Act.DispatchNow when _depth < DeepestDelivery:
                    _depth++;
                    try
                    {
                        _bus.DispatchNow(move.Type);
                    }
                    finally
                    {
                        // Restored even when a handler throws; otherwise later turns would start
                        // too deep and skip their deliveries.
                        _depth--;
                    }

                    break;
                case Act.Clear:
                    _bus.Clear();
                    break;
                case Act.Throw:
                    throw new ThrownOnPurpose();
            }
        }

        // A new delegate each time, as unregistering code makes one.
        private HandlerEvent? Handler(int key) => key == Keys - 1 ? null
            : key % 2 == 0 ? _probes[key / 2].Hear
            : _probes[key / 2].Listen;
    }

    private sealed class Probe(Play play, string name)
    {
        public void Hear(object? sender, int type, BaseEventArgs? eventArgs) => play.Heard($"{name}h", type);

        public void Listen(object? sender, int type, BaseEventArgs? eventArgs) => play.Heard($"{name}l", type);
    }

    private sealed class RealBus : IBus
    {
        /// <summary>
        /// Adding a component needs a running app, which the tests create beforehand.
        /// </summary>
        private readonly EventSystemManager _bus = new Entity("Event").Add<EventSystemManager>();

        public void Register(int type, HandlerEvent? handler) => _bus.RegisterEvent(type, handler);

        public void UnRegister(int type, HandlerEvent? handler) => _bus.UnRegisterEvent(type, handler);

        public void DispatchNow(int type) => _bus.DispatchNow(null, type);

        public void Clear() => _bus.UnRegisterAllEvent();
    }

    private sealed class ListBus : IBus
    {
        private readonly Dictionary<int, List<HandlerEvent?>> _lists = [];

        public void Register(int type, HandlerEvent? handler)
        {
            if (!_lists.TryGetValue(type, out var list))
                _lists[type] = list = [];
            // Null is stored too and takes up a position, which matters for delivery by index.
            list.Add(handler);
        }

        /// <summary>
        /// Delegates are equal when target and method are, so a newly made one removes the first
        /// match. An unknown type or handler changes nothing.
        /// </summary>
        public void UnRegister(int type, HandlerEvent? handler) => _lists.GetValueOrDefault(type)?.Remove(handler);

        public void DispatchNow(int type)
        {
            if (!_lists.TryGetValue(type, out var list))
                return;
            // The count is read again on each pass and the index is never adjusted, so handlers
            // added at the end are still reached, and a removal at or before the current position
            // makes the next one slip by.
            for (int i = 0; i < list.Count; i++)
                list[i]?.Invoke(null, type, null);
        }

        public void Clear()
        {
            // A running delivery holds its list in a local, so the list must be emptied to stop
            // it. Handlers registered afterwards go into a new list that this delivery does not
            // see.
            foreach (var list in _lists.Values)
                list.Clear();
            _lists.Clear();
        }
    }

    /// <summary>
    /// A type of its own keeps Run from swallowing genuine errors.
    /// </summary>
    private sealed class ThrownOnPurpose : Exception;

    private sealed class Listener(string name)
    {
        public void Hear(object? sender, int type, BaseEventArgs? eventArgs) => Trail.Add($"{name}{type}");
    }
}
