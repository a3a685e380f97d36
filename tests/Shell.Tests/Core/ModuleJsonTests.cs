/*
 * Passes a module's own types through JSON along each road, restarts the shell and waits for the
 * new module. The old copy must then be collectable.
 */
using Framework;
using Framework.Logic.Modules;
using TestSupport;

namespace Shell.Tests.Core;

public class ModuleJsonTests
{
    public static TheoryData<string> Roads => [.. TestApp.JsonRoads];

    [Theory]
    [MemberData(nameof(Roads))]
    public void AModuleWhoseOwnTypesPassedThroughJsonIsCollectedAfterARestart(string road)
    {
        using var server = new FaultServer();
        server.Always(Reply.Json(TestApp.JsonReply));
        using var app = new TestApp();
        app.StartShell();

        // Kept only as a handle for the collector check, so this local does not itself hold the
        // module.
        var old = app.UseJsonInModule(road, server.Url);
        GameLauncher.Builder.OnRestart();
        app.RunUntil(() => GameApp.State.GetCurrentStateName() == (int)StateName.CheckAssetsState, TestApp.FrameSeconds);
        app.AwaitModule();

        Assert.True(Garbage.IsCollected(old));
    }
}
