using System.Diagnostics;
using TestSupport;

namespace Benchmarks;

/// <summary>The player as it ships, and what a team would write on SDL and OpenGL alone (2,000 textured quads), published the same way.</summary>
internal static class Shipped
{
    public const string BareFrameLine = "First frame";

    private static bool s_isPublished;

    public static string BareGame { get; } = Repository.PathOf("artifacts/bare-game/BareGame");

    /// <summary>Publishes both anew, once in a run.</summary>
    public static void Publish()
    {
        if (s_isPublished)
            return;

        RunToEnd(Repository.PathOf("publish"));
        string project = Repository.PathOf("benchmarks/BareGame");
        RunToEnd("dotnet", "publish", project, "-p:Standalone=true", "--output", Path.GetDirectoryName(BareGame)!);
        s_isPublished = true;
    }

    private static void RunToEnd(string program, params string[] arguments)
    {
        // Build servers that outlive the command would hold its output open.
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed.\n{output}");
    }
}
