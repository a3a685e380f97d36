using TestSupport;

namespace Soak;

/// <summary>The content update's model, over many more sequences than the suite runs. A failure names the sequence's own seed.</summary>
internal static class UpdateModelRuns
{
    private const int Starts = 12;

    public static void Run(TrialRun run)
    {
        foreach (int _ in run.Rounds())
        {
            try
            {
                UpdateModel.Run(run.Random.Next(), Starts);
            }
            catch (UpdateModelException failure)
            {
                throw new TrialFailure(failure.ToString());
            }
        }

        foreach (var (what, count) in UpdateModel.Tally)
            run.Tally.Add(what, count);
    }
}
