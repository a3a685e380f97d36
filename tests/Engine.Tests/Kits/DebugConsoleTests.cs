/*
 * Drives the debug console through one failure: hidden while only information is logged, then a
 * badge with the count, the open list, clearing and closing by key.
 */
using Engine.Kits;
using TestSupport;

namespace Engine.Tests;

public sealed class DebugConsoleTests
{
    [Fact]
    public void ItStaysOutOfSightUntilAFailureAndThenShowsTheLatestLines()
    {
        using var app = new TestApp();
        var console = DebugConsole.Launch();
        for (int i = 0; i < 1000; i++)
            EngineLog.Info($"<color=red>line {i};");
        app.Frame();
        Assert.Equal(0, RenderQueue.Current.Collect().Length);

        // Logged from a pool thread, so the console must take in lines that don't come from the
        // main thread.
        app.Await(Task.Run(() => EngineLog.Error("broken")));
        app.Frame();
        Assert.Equal("1", console.BadgeText.Text);
        app.Tap("FailureCount");

        string shown = console.Lines.TextLayout.Text.ToString();
        Assert.EndsWith("line 999;\nbroken", shown);
        Assert.DoesNotContain("line 0;", shown);
        Assert.False(console.Badge.Entity.IsActive);

        app.Tap("Clear");
        Assert.Equal("", console.Lines.Text);
        app.Stroke(Key.Backquote);
        Assert.False(console.IsOpen);
        Assert.Equal(["broken"], app.Log.TakeFailures());
    }
}
