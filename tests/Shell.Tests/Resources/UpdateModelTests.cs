using TestSupport;

namespace Shell.Tests.Resources;

public sealed class UpdateModelTests
{
    /// <summary>Repeats a failed run: its seed is the first in the failure's message.</summary>
    private const string SeedVariable = "UPDATE_MODEL_SEED";

    private const int Sequences = 8;
    private const int Starts = 10;

    [Fact]
    public void NoSequenceOfPublishesFaultsAndStartsLeavesOlderContentInUseOrTheGameWithoutItsContent()
    {
        int seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out int given) ? given : Random.Shared.Next();
        for (int sequence = 0; sequence < Sequences; sequence++)
            UpdateModel.Run(unchecked(seed + sequence), Starts);
    }
}
