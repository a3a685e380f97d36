/*
 * Restarts the shell with the old game module either pinned or free, then forces collections and
 * counts the warnings in the log. A weak reference tells whether the old copy is really still
 * alive, so the warning is compared with the fact.
 */
using System.Runtime.CompilerServices;
using Framework;
using Framework.RunTimeManager;
using TestSupport;

namespace Shell.Tests.Core;

public class HeldModuleTests
{
    private const string Warning = "A copy of the game module (TestModule) is still held";

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ACopyThatOutlivesItsCollectionsIsReportedOnce(bool pinsItself, int warnings)
    {
        using var app = new TestApp();
        app.StartShell();
        var old = CurrentModule(pinsItself);
        app.RestartShell();

        // The second round repeats the collections to show that a copy that stays alive is not
        // reported again.
        for (int round = 0; round < 2; round++)
        {
            // The collections that should free a copy, and a frame for the warning that they may post.
            for (int collection = 0; collection <= RetiredModuleWatch.Collections; collection++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }

            app.Frame();
            Assert.Equal(pinsItself, old.IsAlive);
            Assert.Equal(warnings, app.Log.Lines.Count(line => line.Contains(Warning, StringComparison.Ordinal)));
        }

        var line = app.Log.Lines.SingleOrDefault(line => line.Contains(Warning, StringComparison.Ordinal));
        // Without a pin there is no such line, and the null passes.
        Assert.True(line is null || line.Contains("docs/guide.md", StringComparison.Ordinal), line);
    }

    /// <summary>
    /// The strong reference to the assembly lives only in this method's frame. Inlined into the
    /// test, it could keep the module alive and spoil the case without a pin.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference CurrentModule(bool pin)
    {
        var module = GameApp.State.GetCurrentState()!.GetType().Assembly;
        if (pin)
            module.GetType("HotFix.Pinning")!.GetMethod("Hold")!.Invoke(null, null);
        return new WeakReference(module);
    }
}
