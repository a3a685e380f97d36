using System.Diagnostics;
using TestSupport;

namespace Soak;

/// <summary>One data folder and one update site, on which players are started and killed in turn.</summary>
internal sealed class Installation(string updateUrl) : IDisposable
{
    private readonly TempFolder _data = new();

    public string DataFolder => _data.Path;

    /// <summary>The real player with one more component in its start scene, given as in a template.</summary>
    public static PlayerCopy PlayerWith(string component)
    {
        const string Scene = "Scenes/Start.scene";
        const string Entities = "\"entities\": [";
        var copy = new PlayerCopy();
        copy.Write(Scene, File.ReadAllText(Repository.PathOf($"content/{Scene}")).Replace(Entities, $"{Entities} {{ {component} }},"));
        return copy;
    }

    /// <summary>Kills the process at a moment between now and <paramref name="milliseconds"/> from now.</summary>
    public static void KillWithin(PlayerProcess process, double milliseconds, Random random)
    {
        // Spun out, since a sleep cannot hit a moment inside one write.
        var delay = TimeSpan.FromMilliseconds(milliseconds * random.NextDouble());
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < delay;)
            Thread.Yield();
        process.Kill();
    }

    /// <param name="command">By default the built player.</param>
    public PlayerProcess Start(string[]? command = null) =>
        new(new PlayerLaunch { Command = command, Arguments = ["--headless", "--data-dir", DataFolder, "--update-url", updateUrl] });

    /// <summary>Starts the built player, which must reach the lobby without an error line and quit in order.</summary>
    public void ReachLobby(string readyLine = LobbySite.ReadyLine)
    {
        using var player = Start();
        player.WaitForLine(readyLine);
        TrialFailure.Unless(player.Quit() == 0, "The player did not quit in order.");
    }

    public string[] Files(string pattern) => Directory.GetFiles(DataFolder, pattern, SearchOption.AllDirectories);

    public void Dispose() => _data.Dispose();
}
