using TestSupport;

namespace Player.Tests;

/// <summary>How every window and command test starts and ends the process that it tries.</summary>
public sealed class PlayerProcessTests
{
    /// <summary>
    /// What a command has started goes with it: a player or back end that a killed <c>./run</c> left would hold the output open, and
    /// the test that gave up on it would never end.
    /// </summary>
    [Fact]
    public async Task EndingACommandEndsWhatItStarted()
    {
        var command = new PlayerProcess(new PlayerLaunch { Command = ["sh", "-c", "tail -f /dev/null & echo started; wait"] });
        command.WaitForLine("started");

        // The patience only keeps a broken harness from hanging the run; a sound one ends at once.
        await Task.Run(command.Dispose).WaitAsync(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken);
    }
}
