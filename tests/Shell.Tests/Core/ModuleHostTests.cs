/*
 * Tests how GameApp.RunTime loads the game module, starts it and passes calls on to it. Launch
 * prepares an app with the test module, or with other bytes at its address, and the load then goes
 * on as frames run: metadata images first, then the module. Emit builds small assemblies that
 * break or barely meet what the host expects. The log tells how far the load has come, so tests
 * use it to step in at a certain point and to read failures.
 */
using System.Reflection;
using System.Reflection.Emit;
using Engine;
using Framework;
using Framework.Logic.Modules;
using TestSupport;

namespace Shell.Tests.Core;

public class ModuleHostTests
{
    [Fact]
    public void AStartedModuleHearsOfFocusPauseAndQuitBeforeItIsShutDown()
    {
        var calls = new List<string>();
        // The block must end before the calls are compared, because disposing the app brings the
        // last two, OnApplicationQuit and OnShutDown.
        using (var app = Launch())
        {
            app.WatchModule(calls.Add);
            // Comes before the module has started, so it is not passed on and is missing from the
            // calls below. The text look-up, too, gives an empty string until then.
            app.World.SetFocus(false);
            app.Texts[(LanguageType.English, "7")] = "Seven";
            Assert.Equal("", GameApp.RunTime.GetInfoByID(LanguageType.English, 7));
            GameApp.RunTime.m_onFinished += () => calls.Add("Finished");
            app.RunUntil(() => app.Log.Contains("Load RunTime"));
            // Once the load has begun, a callback added here is no longer called.
            GameApp.RunTime.m_onFinished += () => calls.Add("Added too late");

            app.AwaitModule();
            app.World.SetFocus(true);
            app.World.SetPaused(true);

            Assert.Equal("Seven", GameApp.RunTime.GetInfoByID(LanguageType.English, 7));
            // One line for each of the five metadata images.
            Assert.Equal(5, app.Log.Lines.Count(line => line.EndsWith("mode = Superset, result = Ok", StringComparison.Ordinal)));
        }

        Assert.Equal(
            ["OnStarUp", "Finished", "OnApplicationFocus(True)", "OnApplicationPause(True)", "OnApplicationQuit", "OnShutDown"], calls);
    }

    [Fact]
    public void AModuleWhoseStartThrowsGetsOnlyTextLookUpsAndItsShutdown()
    {
        using var app = Launch();
        app.WatchModule(Trail.Add);
        app.Texts[(LanguageType.English, "a")] = "A";
        Trail.On("OnStarUp", () => throw new FormatException("From the module"));
        GameApp.RunTime.m_onFinished += () => Trail.Add("Finished");

        Assert.Equal("FormatException: From the module", AwaitFailure(app));
        // Neither this nor the pause reaches a module whose start has thrown, and "Finished" is
        // not reported. The look-up and the shutdown still get through.
        app.World.SetFocus(false);
        app.World.SetPaused(true);
        Assert.Equal("A", GameApp.RunTime.GetInfoByID(LanguageType.English, "a"));
        GameApp.RunTime.OnShutDown();

        Assert.Equal(["OnStarUp", "OnShutDown"], Trail.Take());
    }

    /// <summary>
    /// The three cases fail at successive steps: bytes that are no assembly, an assembly without
    /// the expected class, and the right class with two overloads of OnApplicationPause, between
    /// which a look-up by name cannot choose.
    /// </summary>
    [Theory]
    [InlineData(null, "is not loaded")]
    [InlineData("HotFix.Other", "has no class HotFix.Main")]
    [InlineData("HotFix.Main", nameof(AmbiguousMatchException))]
    public void AModuleThatBreaksTheContractEndsTheLoadAndLeavesTheCheckWindow(string? className, string reason)
    {
        (string, Type[])[] overloads = [("OnApplicationPause", []), ("OnApplicationPause", [typeof(bool)])];
        using var app = Launch(className is null ? [1, 2, 3] : Emit(className, overloads));
        GameApp.RunTime.m_onFinished += () => Assert.Fail("The module has not started.");

        Assert.Contains(reason, AwaitFailure(app));
        Assert.True(GameApp.View.IsOpened(ViewName.CheckAssetsViewModule));
    }

    [Fact]
    public void EveryEntryOperationIsOptional()
    {
        // The class has no OnStarUp, yet the load finishes and calls m_onFinished. Its only
        // operation returns nothing, and the look-up turns that into an empty string.
        using var app = Launch(Emit("HotFix.Main", ("GetLanguageInfoByID", [typeof(int)])));
        bool started = false;
        GameApp.RunTime.m_onFinished += () => started = true;

        app.RunUntil(() => started);
        app.World.SetPaused(true);

        Assert.Equal("", GameApp.RunTime.GetInfoByID(LanguageType.English, 7));
    }

    [Fact]
    public void BadMetadataImagesAreReportedAndDoNotStopTheLoad()
    {
        using var app = Launch();
        // The second image is not a readable assembly, and the third is a valid one whose name the
        // application does not have. Each gets its own result as the last word of its line, and
        // the images after them still load.
        app.AddAsset("Assets/_Resources/Dll/System.dll.bytes", "MZ, but no more");
        app.AddAsset("Assets/_Resources/Dll/System.Core.dll.bytes", Emit("Stranger"));

        app.AwaitModule();

        Assert.Equal(
            ["Ok", "BadImage", "NotInApplication", "Ok", "Ok"],
            app.Log.Lines.Where(line => line.Contains("Metadata image")).Select(line => line.Split(' ')[^1]));
    }

    [Fact]
    public void MissingAssetsAreReportedOneAfterTheOther()
    {
        using var app = new TestApp();
        // No test module is added here, so its assets do not exist. The metadata images are
        // reported first, then the module's address.
        app.LaunchShell(("IsBuildIn", "True"));

        app.RunUntil(() => app.Log.Entries.Count(entry => entry.IsFailure) == 2);

        Assert.Collection(
            app.Log.TakeFailures(), line => Assert.Contains("metadata images", line), line => Assert.EndsWith(TestModule.Address, line));
    }

    [Theory]
    [InlineData("Load RunTime")]
    [InlineData("Metadata image")]
    public void AShutdownDuringTheLoadStartsNoModuleAndHoldsNoAsset(string reached)
    {
        using var app = Launch();
        app.WatchModule(Trail.Add);
        // Taken before the load goes on, so the comparison after the shutdown shows that whatever
        // the load had acquired is released by the time OnShutDown returns.
        int handles = AssetSystem.LiveHandles;
        app.RunUntil(() => app.Log.Contains(reached));

        GameApp.RunTime.OnShutDown();
        Assert.Equal(handles, AssetSystem.LiveHandles);
        // A new load must work after the broken-off one. The single "OnStarUp", even after three
        // more frames, shows that the first load does not start its module late.
        GameApp.RunTime.Load();
        app.AwaitModule();
        app.Frames(3);

        Assert.Equal(["OnStarUp"], Trail.Take());
    }

    private static TestApp Launch(byte[]? module = null)
    {
        var app = new TestApp();
        app.AddTestModule();
        // Added after the test module at the same address, so these bytes take its place while the
        // metadata images stay.
        if (module is not null)
            app.AddAsset(TestModule.Address, module);
        app.LaunchShell(("IsBuildIn", "True"));
        return app;
    }

    private static string AwaitFailure(TestApp app)
    {
        // Stops at the first failure. Single then also demands that no second one was logged by
        // that time.
        app.RunUntil(() => app.Log.Entries.Any(entry => entry.IsFailure));
        return Assert.Single(app.Log.TakeFailures());
    }

    /// <summary>An assembly with one class, whose operations do nothing.</summary>
    private static byte[] Emit(string className, params (string Name, Type[] Parameters)[] operations)
    {
        var assembly = new PersistedAssemblyBuilder(new AssemblyName("Emitted"), typeof(object).Assembly);
        var type = assembly.DefineDynamicModule("Emitted").DefineType(className, TypeAttributes.Public);
        // Each body is a single return, which is complete for a method that returns void, even if
        // it has parameters.
        foreach (var (name, parameters) in operations)
            type.DefineMethod(name, MethodAttributes.Public, typeof(void), parameters).GetILGenerator().Emit(OpCodes.Ret);
        // The type has to be completed before the assembly is saved, otherwise Save cannot write
        // it.
        type.CreateType();
        using var image = new MemoryStream();
        assembly.Save(image);
        return image.ToArray();
    }
}
