/*
 * Tracks analytics events and checks the journal files they end up in: how values are written, how
 * large the files grow, and what happens on quitting or when the folder can't be made. Track hands
 * over a record, and Flush or the app's disposal brings it to disk.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Providers;
using TestSupport;

namespace Engine.Tests;

public class JournalTests
{
    /// <summary>
    /// Looked up at each use, so it belongs to the TestApp that is alive at that moment.
    /// </summary>
    private static LocalAnalytics Analytics => (LocalAnalytics)ActiveProviders.Analytics;

    [Fact]
    public void AnyValueIsWrittenAsItWasWhenTracked()
    {
        using var app = new TestApp();
        List<object> loop = [];
        // The list contains itself, so a writer without a limit on depth would never finish.
        loop.Add(loop);
        var properties = new Dictionary<string, object>
        {
            ["text"] = "两\n行",
            ["odd"] = new object?[] { double.NaN, 1e21, DayOfWeek.Monday, null, ulong.MaxValue },
            ["map"] = new Dictionary<int, bool> { [1] = true },
            ["loop"] = loop,
            ["half a character"] = "😀"[..1],
        };

        Analytics.Track("values", properties);
        // Emptying the dictionary after the call shows that the record doesn't depend on the
        // caller's object any more.
        properties.Clear();

        Assert.StartsWith(
            """{"text":"两\n行","odd":["NaN",1E+21,"Monday",null,18446744073709551615],"map":{"1":true},"loop":[[[""",
            app.Events("values")[0].ToString(Formatting.None));
    }

    [Fact]
    public void TheFilesStayBoundedAndKeepTheNewestRecords()
    {
        using var app = new TestApp();
        // Forty records of 100,000 characters come to about 4 MB, flushed one by one so that the
        // size limit is met along the way.
        for (int i = 0; i < 40; i++)
        {
            Analytics.Track("big", new Dictionary<string, object> { ["number"] = i, ["padding"] = new string('x', 100_000) });
            Analytics.Journal.Flush();
        }

        var files = new FileInfo(Analytics.Journal.FilePath).Directory!.GetFiles();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, Journal.MaxFileBytes));
        Assert.Equal(39, (int)app.Events("big")[^1]["number"]!);
    }

    [Fact]
    public void QuittingWritesWhatWaitsBehindALineThatAKillHasTorn()
    {
        using var data = new TempFolder();
        string path = data.Write("telemetry/analytics.jsonl", """{"time":""");

        // Nothing is flushed by hand, so the records reach the file only through the app's
        // disposal, which ends before the file is read.
        using (new TestApp(options => options with { DataDirectory = data.Path }))
        {
            for (int i = 0; i < 500; i++)
                Analytics.Track($"{i}", new Dictionary<string, object>());
        }

        // The torn line is skipped, and all 500 must parse, so the first record can't have been
        // joined to it.
        Assert.Equal(Enumerable.Range(0, 500), File.ReadLines(path).Skip(1).Select(line => (int)JObject.Parse(line)["name"]!));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOneWarning()
    {
        using var app = new TestApp();
        // A file takes the name that the journal's folder needs, so each flush fails, yet only one
        // warning may appear.
        File.WriteAllText(Path.Combine(AppInfo.DataDirectory, "telemetry"), "in the way");

        for (int i = 0; i < 3; i++)
        {
            Analytics.UserDelete();
            Analytics.Journal.Flush();
        }

        Assert.Single(app.Log.Lines, line => line.Contains("are being dropped"));
    }
}
