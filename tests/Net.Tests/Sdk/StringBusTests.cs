/*
 * Tests the string-keyed ZorvoEventDispatch: handlers that stay, handlers for one call, sends from
 * another thread, and signals that waiters ask a provider for. Handlers write to _calls, and the
 * tests compare its whole content, so an extra, missing or misplaced call fails them. A handler
 * that throws must show up in the log and must not stop the others.
 */
using Engine;
using TestSupport;
using Zorvo.CustomEvent;

namespace Net.Tests.Sdk;

public sealed class StringBusTests
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// Sending 1 reaches Record first and then Once, although Once was registered earlier. Once
    /// sends 2 from inside its own call, which reaches Record again but not Once. Registering
    /// itself again there has no effect, as 3 brings no further "once".
    /// </summary>
    [Fact]
    public void PersistentHandlersComeFirstAndOnceHandlersComeOnce()
    {
        using var app = new TestApp();
        ZorvoEventDispatch.Register("k", Once, pOnec: true);
        ZorvoEventDispatch.Register("k", Unbound);
        // Throws for 1 and passes for 2 and 3, which accounts for the single logged failure.
        ZorvoEventDispatch.Register("k", (_, data) => Assert.NotEqual(1, data));
        // The key is given twice, yet each message is recorded once.
        ZorvoEventDispatch.Register(["k", "k"], Record);

        ZorvoEventDispatch.Send("k", 1);
        ZorvoEventDispatch.Send("k", 3);

        Assert.Equal(["k=1", "once", "k=2", "k=3"], _calls);
        Assert.StartsWith("[ZorvoLog][Event]: Xunit", Assert.Single(app.Log.TakeFailures()));

        void Once(string key, object? data)
        {
            _calls.Add("once");
            ZorvoEventDispatch.Register("k", Once, pOnec: true);
            ZorvoEventDispatch.Send("k", 2);
        }
    }

    [Fact]
    public void MessagesAreLostBeforeTheBusExistsAndCrossThreadsAfterwards()
    {
        using var app = new TestApp();
        // Sending does not create the bus, so this message has nowhere to wait and is gone.
        // Registering a handler is what brings the bus into being.
        ZorvoEventDispatch.Send("k", "lost");
        Assert.False(ZorvoEventDispatch.IsHaveInstance);
        ZorvoEventDispatch.Register("k", Record);

        var sender = new Thread(() => Array.ForEach([1, 2, 3], number => ZorvoEventDispatch.Send("k", number)));
        sender.Start();
        sender.Join();
        // The sender has finished, but its messages wait for the next frame. They are then
        // delivered on the main thread in the order they were sent.
        Assert.Empty(_calls);
        app.Frame();

        Assert.Equal(["k=1", "k=2", "k=3"], _calls);
    }

    [Fact]
    public void ASignalThatNobodyProvidesAnswersTrueAtOnce()
    {
        using var app = new TestApp();

        Wait("unset");
        // A null provider counts as no provider, so the wait is answered before it returns and no
        // frame is needed.
        ZorvoEventDispatch.SetSignal("s", null);
        Wait("emptied");

        Assert.Equal(["unset=True", "emptied=True"], _calls);
    }

    /// <summary>
    /// Three waiters lead to one question to the provider, and its one answer goes to all three.
    /// The second waiter starts a new wait while the answer is being handed out, which asks the
    /// provider again as asked[1], and then throws. The last waiter must still get the first
    /// answer, true, and not the false of the new cycle.
    /// </summary>
    [Fact]
    public void WaitersShareOneAnswerWhateverAnEarlierOneDoes()
    {
        using var app = new TestApp();
        List<Action<bool>> asked = [];
        ZorvoEventDispatch.SetSignal("s", asked.Add);
        Wait("first");
        ZorvoEventDispatch.WaitingSignal("s", _ =>
        {
            Wait("next cycle");
            asked[1](false);
            throw new InvalidOperationException("boom");
        });
        Wait("last");

        Assert.Single(asked)(true);

        Assert.Equal(["first=True", "next cycle=False", "last=True"], _calls);
        Assert.Contains("boom", Assert.Single(app.Log.TakeFailures()));
    }

    [Fact]
    public void ASilentProviderMeansFalseAfterSixtyOneRealSeconds()
    {
        using var app = new TestApp();
        Time.Scale = 0;
        List<Action<bool>> asked = [];
        ZorvoEventDispatch.SetSignal("s", asked.Add);
        Wait("waiter");

        // Exactly 61 seconds are not enough; the limit must be exceeded, which the next frame
        // does.
        app.Frame(61);
        Assert.Empty(_calls);
        app.Frame();
        // The provider's answer comes after the waiter has been told false, and must not call it a
        // second time.
        asked[0](true);

        Assert.Equal(["waiter=False"], _calls);
    }

    private static void Unbound(string key, object? data) => Assert.Fail("A handler without an object was called.");

    private void Wait(string name) => ZorvoEventDispatch.WaitingSignal("s", answer => _calls.Add($"{name}={answer}"));

    /// <summary>
    /// Writes a different text when called off the main thread, so a delivery on the wrong thread
    /// fails the comparison.
    /// </summary>
    private void Record(string key, object? data) => _calls.Add(World.Current.IsMainThread ? $"{key}={data}" : "wrong thread");
}
