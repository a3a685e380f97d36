/*
 * Drives an event bus along its two paths: DispatchNow calls the handlers at once, while Dispatch
 * queues an event that OnUpdate delivers later. Listeners write their name and the event type to
 * the shared Trail, and Trail.Take hands the entries over and empties it. Trail.On ties an action
 * to an entry, which lets a test change the bus or throw from inside a running handler.
 */
using Engine;
using Framework.EventSystem;
using TestSupport;

namespace Shell.Tests.Core;

public class EventBusTests
{
    [Fact]
    public void HandlersAreCountedAndFoundAgainByOperationAndObject()
    {
        using var app = new TestApp();
        var bus = NewBus();
        var listener = new Listener("a");
        bus.RegisterEvent(7, listener.Hear);
        bus.RegisterEvent(7, null);
        bus.RegisterEvent(7, listener.Hear);

        bus.DispatchNow(null, 7);
        Assert.Equal(["a7", "a7"], Trail.Take());

        bus.UnRegisterEvent(7, listener.Hear);
        // Neither this call nor the next removes anything: a delegate of another Listener is
        // unequal even with the same name, and type 8 has no handlers. One of the two
        // registrations therefore remains.
        bus.UnRegisterEvent(7, new Listener("a").Hear);
        bus.UnRegisterEvent(8, listener.Hear);
        bus.DispatchNow(null, 7);
        bus.DispatchNow(null, 8);
        Assert.Equal(["a7"], Trail.Take());
    }

    [Fact]
    public void TheWalkIsLive()
    {
        using var app = new TestApp();
        var bus = NewBus();
        Listener a = new("a"), b = new("b"), c = new("c"), d = new("d");
        foreach (var listener in (Listener[])[a, b, c])
            bus.RegisterEvent(7, listener.Hear);
        // Removing a moves b into the place that the walk has just passed, so b is skipped. The
        // handler d, added at the end by c, is still reached in the same walk.
        Trail.On("a7", () => bus.UnRegisterEvent(7, a.Hear));
        Trail.On("c7", () => bus.RegisterEvent(7, d.Hear));

        bus.DispatchNow(null, 7);

        Assert.Equal(["a7", "c7", "d7"], Trail.Take());
    }

    [Fact]
    public void AQueuedEventIsDeliveredOnceEvenWhenAHandlerThrows()
    {
        using var app = new TestApp();
        var bus = NewBus();
        for (int type = 1; type <= 4; type++)
            bus.RegisterEvent(type, new Listener("a").Hear);
        for (int type = 1; type <= 3; type++)
            bus.Dispatch(null, type);
        Trail.On("a2", () => throw new FormatException());
        Trail.On("a3", () => bus.Dispatch(null, 4));
        Assert.Empty(Trail.Take());

        // The exception leaves OnUpdate with event 2 already taken off the queue and event 3 still
        // on it. The next update delivers 3, and also 4, which is queued during that update.
        Assert.Throws<FormatException>(() => bus.OnUpdate(0, 0));
        Assert.Equal(["a1", "a2"], Trail.Take());

        bus.OnUpdate(0, 0);
        Assert.Equal(["a3", "a4"], Trail.Take());
    }

    [Fact]
    public void ClearingTheBusDropsWhatIsQueued()
    {
        using var app = new TestApp();
        var bus = NewBus();
        bus.Dispatch(null, 7);

        bus.UnRegisterAllEvent();
        // Registered only after the clearing, so the empty trail shows that the queued event is
        // gone and not just its handler.
        bus.RegisterEvent(7, new Listener("a").Hear);
        bus.OnUpdate(0, 0);

        Assert.Empty(Trail.Take());
    }

    [Fact]
    public void ClearingTheBusDuringADeliveryEndsIt()
    {
        using var app = new TestApp();
        var bus = NewBus();
        foreach (string name in (string[])["a", "b", "c"])
            bus.RegisterEvent(7, new Listener(name).Hear);
        Trail.On("a7", bus.UnRegisterAllEvent);

        bus.DispatchNow(null, 7);
        bus.DispatchNow(null, 7);

        Assert.Equal(["a7"], Trail.Take());
    }

    private static EventSystemManager NewBus() => new Entity("Event").Add<EventSystemManager>();

    private sealed class Listener(string name)
    {
        public void Hear(object? sender, int type, BaseEventArgs? eventArgs) => Trail.Add($"{name}{type}");
    }
}
