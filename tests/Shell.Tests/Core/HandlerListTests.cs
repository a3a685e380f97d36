/*
 * Measures the cost of HandlerList by counting the calls it makes to the comparer it is given, so
 * the result does not depend on the speed of the machine. The list is filled with repeated and
 * null handlers and then emptied from the back.
 */
using Framework.EventSystem;

namespace Shell.Tests.Core;

public class HandlerListTests
{
    [Theory]
    [InlineData(1_000)]
    [InlineData(10_000)]
    public void RegisteringAndRemovingTakeAFewComparisonsEachHoweverLongTheList(int count)
    {
        var comparer = new CountingComparer();
        var list = new HandlerList(comparer);
        var listeners = Enumerable.Range(0, count / 2).Select(_ => new Listener()).ToArray();
        // With a count of 1,000 there are 500 listeners, so indexes 3 and 503 give equal handlers,
        // while 0, 7 and 14 give null. A new delegate is made on each call, so only equality can
        // find it.
        HandlerEvent? Handler(int index) => index % 7 == 0 ? null : listeners[index % listeners.Length].Hear;
        for (int index = 0; index < count; index++)
            list.Add(Handler(index));

        // From the back, the worst case for a search from the front, each time with an equal handler made anew.
        for (int index = count - 1; index >= 0; index--)
            Assert.True(list.Remove(Handler(index)));

        Assert.Equal(0, list.Count);
        Assert.False(list.Remove(listeners[0].Hear));
        // Allows 8 comparer calls per handler for adding and removing together, 8,000 for 1,000
        // handlers. The lower bound of 1 proves that the list uses this comparer at all.
        Assert.InRange(comparer.Calls, 1, 8L * count);
    }

    private sealed class Listener
    {
        public void Hear(object? sender, int type, BaseEventArgs? eventArgs)
        {
        }
    }

    private sealed class CountingComparer : IEqualityComparer<HandlerEvent>
    {
        public long Calls { get; private set; }

        public bool Equals(HandlerEvent? x, HandlerEvent? y)
        {
            Calls++;
            return EqualityComparer<HandlerEvent>.Default.Equals(x, y);
        }

        public int GetHashCode(HandlerEvent handler)
        {
            Calls++;
            return handler.GetHashCode();
        }
    }
}
