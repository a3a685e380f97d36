/*
 * Ends players abruptly, by a kill or an unhandled exception, and checks what they leave on disk:
 * preferences, temporary files and the crash report.
 */
using Newtonsoft.Json.Linq;
using TestSupport;

namespace Player.Tests;

public class SuddenEndTests
{
    [Fact]
    public void AKillWhileSavingLeavesTheOldPreferencesOrTheNew()
    {
        using var data = new TempFolder();
        using var copy = new PlayerCopy("SavingPreferences");
        int saved = 0;
        // The runs share one data folder, so each starts from what the killed one before it left.
        for (int run = 0; run < 6; run++)
        {
            using var player = new PlayerProcess(new() { Command = copy.Command, Arguments = ["--headless", "--data-dir", data.Path] });

            // The kill may have come between a save and the line that tells of it.
            Assert.Contains(player.WaitForLine("Found"), (string[])[$"Found {saved} {saved}", $"Found {saved + 1} {saved + 1}"]);
            player.WaitForLine("Saved");
            player.Kill();

            // The number in the last line printed is the last save known of: after 12, the next
            // run may find 12 or 13.
            saved = int.Parse(player.Lines[^1].Split(' ')[1]);
            // The folder is never emptied between runs, so a limit of one also shows that
            // unfinished files do not pile up.
            Assert.InRange(Directory.GetFiles(data.Path, "*.pending").Length, 0, 1);
        }
    }

    /// <summary>A killed runtime leaves its diagnostic pipes behind, so a player that a test kills must have kept them elsewhere.</summary>
    [Fact]
    public void AKilledPlayerLeavesNothingInTheTemporaryFolder()
    {
        int id;
        using (var player = new PlayerProcess(new() { Arguments = ["--headless", "--update-url", "http://127.0.0.1:9/"] }))
        {
            id = player.Id;
            player.WaitForLine("ActiveState( CheckAssetsState )");
            player.Kill();
            player.TakeFailures();
        }

        // The runtime puts the process id between dashes in its pipes' names, so for id 4321 the
        // pattern is *-4321-*.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.GetTempPath(), $"*-{id}-*"));
    }

    [Fact]
    public void AnUnhandledExceptionLeavesACrashReportWithTheKeysAndLogLines()
    {
        using var data = new TempFolder();
        using var player = new PlayerProcess(new() { Fixture = "Crashing", Arguments = ["--headless", "--data-dir", data.Path] });

        Assert.NotEqual(0, player.WaitForExit());

        player.TakeFailures();
        var report = JObject.Parse(Assert.Single(File.ReadLines(data.PathOf("telemetry/crashes.jsonl"))));
        Assert.Equal("crash anna 7", $"{report["type"]} {report["user_id"]} {report["keys"]!["level"]}");
        Assert.Contains("Nobody catches this", (string?)report["exception"]);
        // The whole log must be this one entry, its line ending included.
        Assert.Equal(["[Error]The last straw\r\n"], report["log"]!.Values<string>());
    }
}
