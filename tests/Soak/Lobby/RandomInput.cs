using Engine;
using TestSupport;

namespace Soak;

/// <summary>Frames of random taps, drags, keys, focus and pause changes over the lobby. None may bring an exception.</summary>
internal static class RandomInput
{
    public static void Run(TrialRun run)
    {
        // The clock runs far ahead of the back end here, so an error line about the network is no fault, even with its cause.
        using var lobby = new LiveLobby(run, entry =>
        {
            if (entry.IsFailure)
                run.Tally.Add($"error lines \"{string.Concat(entry.Message.TakeWhile(letter => letter >= ' ').Take(50))}\"");
            return !SoakLog.TellsOfException(entry) || (entry.Kind != LogKind.Exception && entry.Message.Contains(" System.Net."));
        });

        var hand = new RandomHand(lobby.App, run.Random, run.Tally);
        foreach (int _ in run.Rounds())
        {
            hand.Move();
            lobby.App.Frame(run.Random.Pick(0, 1 / 144.0, 1 / 60.0, 1 / 60.0, 1 / 60.0, 1 / 30.0, run.Random.OneIn(100) ? 5 : 0.1));
            RenderQueue.Current.Collect();
            lobby.Log.ThrowIfFailed();
        }

        run.Report($"{hand.Targets.Count} controls of different names were aimed at; the lobby restarted {lobby.Starts - 1} times");
    }
}
