/*
 * Compares the two static loggers, ULog and HLog, by making the same set of calls under different
 * switches and reading the log lines back. A second test counts debug lines through the render
 * queue as time advances.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Shell.Tests.Core;

public class LoggerTests
{
    private const string Tag = "<color=yellow>[HotFix]</color>";

    [Fact]
    public void OnlyErrorsPassASwitchThatIsOffAndEachLoggerHasItsOwn()
    {
        using var app = new TestApp();

        // HLog is still on in this pass. Its null message leaves a line with the tag alone, and
        // its LogError carries the tag only in the overload with a second argument. Exceptions
        // follow the switch, unlike errors, so the one from ULog is missing.
        ULog.EnableLog = false;
        WriteEverything();
        Assert.Equal(
            [
                "u error", "u 3", Tag, Tag + "h 1.5", Tag + "h warning", Tag + "h 2", "h error", Tag + "h context", Tag + "h 3",
                "System.Exception: h",
            ],
            app.Log.Lines);

        (ULog.EnableLog, HLog.EnableLog) = (true, false);
        WriteEverything();
        // Skips the ten lines of the first pass. Log does not format, so "u {0}" keeps its braces.
        Assert.Equal(
            ["u {0}", "u 1.5", "u warning", "u 2", "u error", "u 3", "System.Exception: u", "h error", Tag + "h context", Tag + "h 3"],
            app.Log.Lines.Skip(10));
        // Six failures per pass: five errors, and the exception of the logger that is switched on.
        Assert.Equal(12, app.Log.TakeFailures().Count);
    }

    [Fact]
    public void ALineIsDrawnForItsDurationAndForOneFrameAtLeast()
    {
        using var app = new TestApp();
        // Without a duration the line lasts for one frame. The other has one second, so it is
        // still there after 0.9 and gone after 1.1.
        ULog.DrawLine(Vector3.Zero, new Vector3(100, 0, 0));
        HLog.DrawLine(Vector3.Zero, new Vector3(0, 100, 0), Color.Black, duration: 1);
        Assert.Equal(2, LinesDrawn());

        app.Advance(0.9);
        Assert.Equal(1, LinesDrawn());

        app.Advance(0.2);
        Assert.Equal(0, LinesDrawn());

        // A line takes six indices, so two lines make 12 and the division gives 2.
        static int LinesDrawn() => RenderQueue.Current.Collect().ToArray().Sum(command => command.IndexCount) / 6;
    }

    /// <summary>
    /// The expected lists follow the order of these calls. The two assertion calls appear in
    /// neither list, whatever the switches say.
    /// </summary>
    private static void WriteEverything()
    {
        ULog.Log("u {0}");
        ULog.LogFormat("u {0}", 1.5);
        ULog.LogWarning("u warning");
        ULog.LogWarningFormat("u {0}", 2);
        ULog.LogError("u error");
        ULog.LogErrorFormat("u {0}", 3);
        ULog.LogException(new Exception("u"));
        ULog.LogAssertion("never");
        HLog.Log(null);
        HLog.LogFormat("h {0}", 1.5);
        HLog.LogWarning("h warning");
        HLog.LogWarningFormat("h {0}", 2);
        HLog.LogError("h error");
        HLog.LogError("h context", null);
        HLog.LogErrorFormat("h {0}", 3);
        HLog.LogException(new Exception("h"));
        HLog.LogAssertionFormat("never");
    }
}
