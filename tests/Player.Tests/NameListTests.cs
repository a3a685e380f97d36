/*
 * Runs each built program twice, with --help and with a name it does not know, and checks the exit
 * code and the lines of each stream.
 */
using System.Diagnostics;
using TestSupport;

namespace Player.Tests;

/// <summary>The long runs and the benchmarks list their names one a line, and an unknown name is a usage error as elsewhere.</summary>
public sealed class NameListTests
{
    [Theory]
    [InlineData("Soak", "kill-update", "fuzz-templates")]
    [InlineData("Benchmarks", "frame-idle", "cold-start")]
    public void HelpListsOneNameALineAndAnUnknownNameExitsWithTwo(string program, string first, string second)
    {
        var help = Run(program, "--help");
        Assert.Equal(0, help.ExitCode);
        // Only a line's first word counts, so a name mentioned in another line's description does
        // no harm, but a name listed twice fails.
        foreach (string name in (string[])[first, second])
            Assert.Single(help.Output, line => line.TrimStart().Split(' ')[0] == name);
        Assert.DoesNotContain(help.Output, line => line.Contains(first) && line.Contains(second));

        var unknown = Run(program, "nope");
        Assert.Equal(2, unknown.ExitCode);
        Assert.Contains("'nope'", Assert.Single(unknown.Errors));
    }

    private static (int ExitCode, string[] Output, string[] Errors) Run(string program, string argument)
    {
        using var process = Process.Start(new ProcessStartInfo(Repository.Built(program, program), [argument])
        {
            WorkingDirectory = Repository.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Both streams are drained at once: a child that filled the pipe nobody was reading would
        // block, and the read of the other would never end.
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // Empty error lines are dropped, since a closing line break would otherwise count as a
        // second error.
        return (process.ExitCode, output.Result.Split('\n'), errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
