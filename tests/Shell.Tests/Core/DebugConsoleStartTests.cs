/*
 * Launches the shell with a server setting and checks that the debug console is absent for "True"
 * but present for "true", so the letter case counts.
 */
using Engine.Kits;
using TestSupport;

namespace Shell.Tests;

public sealed class DebugConsoleStartTests
{
    [Theory]
    [InlineData("True", false)]
    [InlineData("true", true)]
    public void TheConsoleStartsOnlyAwayFromTheReleaseServers(string isReleaseServer, bool starts)
    {
        using var app = new TestApp();

        app.LaunchShell(("IsReleaseServer", isReleaseServer));

        Assert.Equal(starts, app.World.Find<DebugConsole>() is not null);
    }
}
