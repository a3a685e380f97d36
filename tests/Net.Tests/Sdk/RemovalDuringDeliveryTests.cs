/*
 * Runs one scenario against four ways of delivery. Operations turns a bus name into an add, a
 * remove and a send, so the test body is the same for all four. Receivers a to d are added in
 * order, b removes some of them while it is being called, and a second send shows who is left.
 */
using TestSupport;
using Zorvo.CustomEvent;
using Zorvo.Event;
using Zorvo.Push;
using Zorvo.Tool;

namespace Net.Tests.Sdk;

/// <summary>The pump and the three dispatchers agree on what a removal from inside a call does.</summary>
public sealed class RemovalDuringDeliveryTests
{
    /// <summary>
    /// Each letter names a receiver that b removes: one already called (a), itself (b), one still
    /// to come (c), or several at once. Four buses times five choices give twenty cases.
    /// </summary>
    public static MatrixTheoryData<string, string> Cases => new(["pump", "strings", "types", "push"], ["a", "b", "c", "bc", "abcd"]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void NobodyElseIsSkippedAndTheRemovedAreNotCalled(string bus, string removedByB)
    {
        using var app = new TestApp();
        string calls = "";
        var (add, remove, send) = Operations(bus, app);
        var receivers = "abcd".ToDictionary(name => name, name => new Receiver(() => calls += name));
        // The removal is appended to the delegate, so b writes its own letter before it removes
        // anyone, even itself. With "bc" the first send gives "abd" and the second "ad", which
        // makes "abd|ad".
        receivers['b'].Called += () => removedByB.ToList().ForEach(name => remove(receivers[name]));
        receivers.Values.ToList().ForEach(add);

        send();
        calls += "|";
        send();

        Assert.Equal($"ab{string.Concat("cd".Except(removedByB))}|{string.Concat("abcd".Except(removedByB))}", calls);
        Assert.Empty(app.Log.Lines);
    }

    /// <summary>
    /// Every r.Tick or r.Hear makes a new delegate object. Removal still finds the registration
    /// because delegates with the same target and method are equal. The pump delivers only in a
    /// frame, so its send is app.Frame, while the others send directly.
    /// </summary>
    private static (Action<Receiver> Add, Action<Receiver> Remove, Action Send) Operations(string bus, TestApp app) => bus switch
    {
        "pump" => (r => ZorvoUpdateManager.AddUpdate(r.Tick), r => ZorvoUpdateManager.RemoveUpdate(r.Tick), () => app.Frame()),
        "strings" => (
            r => ZorvoEventDispatch.Register("k", r.Hear),
            r => ZorvoEventDispatch.UnRegister("k", r.Hear),
            () => ZorvoEventDispatch.Send("k", null)),
        "types" => (r => r.RegEvent<int>(_ => r.Tick()), r => r.UnRegAllEvent(), () => bus.SendEvent(1)),
        _ => (r => r.RegType(1), r => r.UnRegType(1), () => PushEventDispatch.SendTypeImmediate(1, [])),
    };

    private sealed class Receiver(Action called) : ITypeMessageReceiver
    {
        public Action Called { get; set; } = called;

        /// <summary>
        /// Called is read at the time of the call, so what is appended after construction takes
        /// part as well.
        /// </summary>
        public void Tick() => Called();

        public void Hear(string key, object? data) => Called();

        public void OnTypeMessageReceive(int pKey, byte[] pData) => Called();
    }
}
