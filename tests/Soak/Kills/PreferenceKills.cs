using Engine;
using TestSupport;

namespace Soak;

/// <summary>Kills a player that counts in its preferences and saves without a pause. The count must neither fall back nor tear.</summary>
internal static class PreferenceKills
{
    public static void Run(TrialRun run)
    {
        using var backend = new BackendProcess(LobbySite.Folder);
        using var saver = new PlayerCopy("SavingPreferences");
        using var installation = new Installation(backend.Url);
        int saved = 0;
        foreach (int _ in run.Rounds())
        {
            using (var player = installation.Start(saver.Command))
            {
                CheckFound(player, saved);
                player.WaitForLine("Saved");
                Installation.KillWithin(player, milliseconds: 50, run.Random);
                saved = int.Parse(player.Lines[^1].Split(' ')[1]);
            }

            run.Tally.Add(installation.Files($"preferences*{DurableFile.PendingSuffix}") is [] ? "between writes" : "inside a write");
            installation.ReachLobby();
            TrialFailure.Unless(installation.Files($"*{DurableFile.PendingSuffix}") is [], "A half-written file was left for good.");
        }

        using var last = installation.Start(saver.Command);
        CheckFound(last, saved);
        run.Report($"{saved:N0} saves");
    }

    private static void CheckFound(PlayerProcess player, int saved)
    {
        // The kill may have come between a save and the line that tells of it.
        string found = player.WaitForLine("Found");
        string[] sound = [$"Found {saved} {saved}", $"Found {saved + 1} {saved + 1}"];
        TrialFailure.Unless(sound.Contains(found), $"{found} after saving {saved}.");
    }
}
