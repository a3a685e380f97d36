/*
 * Tests the dispatcher keyed by message type and the push dispatcher keyed by string. Receivers
 * register themselves through extension methods, and messages are sent at once, with no frame in
 * between. Each test ends by comparing the recorded calls in order, and two of them also expect
 * one logged failure from a handler that throws.
 */
using TestSupport;
using Zorvo.Event;
using Zorvo.Push;

namespace Net.Tests.Sdk;

public sealed class TypedDispatchTests
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// The second string handler of the first receiver is ignored, so "a" makes the first handler
    /// throw and then reaches the second receiver. After the removal, "b" reaches only the second
    /// receiver, while the first keeps its int handler and hears 1.
    /// </summary>
    [Fact]
    public void ReceiversThatLookAlikeAreTwoAndEachHasOneHandlerForAType()
    {
        using var app = new TestApp();
        Twin first = new(), second = new();
        first.RegEvent<string>(_ => throw new InvalidOperationException("boom"));
        first.RegEvent<string>(_ => _calls.Add("second handler"));
        first.RegEvent<int>(message => _calls.Add($"first {message}"));
        second.RegEvent<string>(message => _calls.Add($"second {message}"));

        this.SendEvent("a");
        first.UnRegEvent<string>();
        EventDispatch.Refresh();
        this.SendEvent("b");
        this.SendEvent(1);

        Assert.Equal(["second a", "second b", "first 1"], _calls);
        Assert.StartsWith("[ZorvoLog]: System.InvalidOperationException: boom", Assert.Single(app.Log.TakeFailures()));
    }

    /// <summary>
    /// SendEvent goes by the runtime type of the object, so a FormatException does not reach a
    /// handler for Exception, and null, which has no type, reaches nobody. Send&lt;T&gt; goes by
    /// its type argument, so both the derived object and null arrive.
    /// </summary>
    [Fact]
    public void TheKeyIsTheExactType()
    {
        using var app = new TestApp();
        this.RegEvent<Exception>(message => _calls.Add(((Exception?)message)?.Message ?? "null"));

        this.SendEvent(new FormatException("by its own type"));
        this.Send<Exception>(new FormatException("by its base"));
        this.SendEvent(null);
        this.Send<Exception>(null);

        Assert.Equal(["by its base", "null"], _calls);
    }

    [Fact]
    public void PushesReachEachReceiverOfTheirKeyOnce()
    {
        using var app = new TestApp();
        var listener = new Listener((key, data) => _calls.Add($"{key}:{data.pushId}"));
        // Registered ahead of the listener for the same key, so its exception would cost the
        // listener "a:7" if delivery stopped there.
        new Listener((_, _) => throw new InvalidOperationException("boom")).RegPush("a");
        // "a" is listed twice but must be heard once.
        listener.RegPushList(["a", "a", "b", ""]);

        foreach (string key in (string[])["a", "b", "", "c"])
            PushEventDispatch.SendPushImmediate(key, new PushEventData { pushId = 7 });
        // "c" was never registered; its removal must do no harm, and "b" must be gone afterwards.
        listener.UnRegPushList(["b", "c"]);
        PushEventDispatch.SendPushImmediate("b", new PushEventData());

        Assert.Equal(["a:7", "b:7"], _calls);
        Assert.Contains("boom", Assert.Single(app.Log.TakeFailures()));
    }

    /// <summary>
    /// Records compare by value, and this one has no members, so any two are equal. A dispatcher
    /// that looked receivers up by equality would take both for one.
    /// </summary>
    private sealed record Twin;

    private sealed class Listener(Action<string, PushEventData> heard) : IPushReceiver
    {
        public void OnPushReceive(string pKey, PushEventData pData) => heard(pKey, pData);
    }
}
