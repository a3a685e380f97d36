/*
 * Checks what the ZorvoLog calls put into the engine's log, as a TestApp captures it: the kind,
 * the bracketed tags and the text. The first test compares whole entries in order, the second
 * counts what passes the threshold and the engine's own switch, and the third feeds in values that
 * cannot be turned into text. The threshold and the switch are static, so they are set after the
 * TestApp is made and before the first call.
 */
using Engine;
using TestSupport;
using Zorvo;

namespace Net.Tests.Sdk;

public sealed class LogTests
{
    [Fact]
    public void LinesCarryTheirTagsAndGoToTheirChannels()
    {
        using var app = new TestApp();

        ZorvoLog.Log(null);
        ZorvoLog.LogWarning("", "w");
        ZorvoLog.LogErrorFormat("Event", "{0}+{1}", 1.5, "b");
        // A null property is left out of the JSON, so b does not appear and the expected text is
        // only {"a":1}.
        ZorvoLog.LogJson("Tag", "key", new { a = 1, b = (string?)null });
        // Six calls face five expected entries: an assertion must leave no entry at all, as one
        // more would break the comparison.
        ZorvoLog.LogAssertion("never");
        ZorvoModuleLog<LogTests>.Log("m");

        (LogKind, string)[] expected =
        [
            (LogKind.Log, "[ZorvoLog]: Null "),
            (LogKind.Warning, "[ZorvoLog]: w "),
            (LogKind.Error, "[ZorvoLog][Event]: 1.5+b "),
            (LogKind.Log, """[ZorvoLog][Tag[key]]: {"a":1} """),
            (LogKind.Log, "[ZorvoLog][LogTests]: m "),
        ];
        Assert.Equal(expected, app.Log.Entries.Select(entry => (entry.Kind, entry.Message)));
        app.Log.TakeFailures();
    }

    /// <summary>
    /// Two calls give three lines at the Log threshold, so LogException accounts for two of them.
    /// Each step up the threshold then drops one line, and NoLog or a disabled engine log leaves
    /// none.
    /// </summary>
    [Theory]
    [InlineData(ZorvoLog.DLogType.Log, true, 3)]
    [InlineData(ZorvoLog.DLogType.Warning, true, 2)]
    [InlineData(ZorvoLog.DLogType.Error, true, 1)]
    [InlineData(ZorvoLog.DLogType.NoLog, true, 0)]
    [InlineData(ZorvoLog.DLogType.Log, false, 0)]
    public void TheThresholdAndTheEnginesSwitchFilter(ZorvoLog.DLogType threshold, bool engineLogs, int shown)
    {
        using var app = new TestApp();
        ZorvoLog.MinLogType = threshold;
        EngineLog.Enabled = engineLogs;

        ZorvoLog.LogWarning("w");
        ZorvoLog.LogException("T", "m", new InvalidOperationException("x"));

        Assert.Equal(shown, app.Log.Lines.Count);
        // Assert.All passes on an empty collection, so the rows that show nothing need no case of
        // their own.
        Assert.All(app.Log.TakeFailures(), line => Assert.Equal("[ZorvoLog][T]: [Exception]System.InvalidOperationException: x ", line));
    }

    [Fact]
    public void WhatCannotBeWrittenIsReportedWithoutThrowing()
    {
        using var app = new TestApp();

        // The format asks for two arguments and gets one, so formatting fails. The raw format
        // string is then reported, followed by the exception.
        ZorvoLog.LogFormat("{0}{1}", 1);
        ZorvoLog.Log(new Unprintable());

        Assert.Collection(
            app.Log.TakeFailures(),
            line => Assert.Equal("{0}{1}", line),
            line => Assert.StartsWith("System.FormatException", line),
            line => Assert.EndsWith(nameof(Unprintable), line),
            line => Assert.StartsWith("System.NotSupportedException", line));
        // Neither call may also leave an ordinary tagged line behind.
        Assert.False(app.Log.Contains("[ZorvoLog]"));
    }

    private sealed class Unprintable
    {
        public override string ToString() => throw new NotSupportedException();
    }
}
