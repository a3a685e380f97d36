/*
 * Stops window opens at a chosen await and then closes, unregisters, overlaps or fails them. A
 * test starts OpenView without awaiting it, or lets WindowStage.OpenUpToLoader run it as far as a
 * loader held by a TaskCompletionSource, then disturbs it and pumps the app until the open ends.
 * What happened is read from the calls in Trail, the failure log, and the stage's handles,
 * instances and mask.
 */
using Engine;
using Framework;
using Framework.ViewModule;
using static Shell.Tests.Core.WindowStage;

namespace Shell.Tests.Core;

/// <summary>What happens to an open while it waits for its template or its loader.</summary>
public class WindowRaceTests
{
    private const string Stopped = "[ViewModule]OpenView viewModuleData not loading , viewName = 10,UIlayers = First,state = ";

    private static ViewModuleManager View => GameApp.View;

    [Theory]
    [InlineData(true, "Null")]
    [InlineData(false, "Loading")]
    public void ClosingOrUnregisteringDuringTheLoadStopsTheOpenAndReleasesTheTemplate(bool close, string state)
    {
        using var stage = new WindowStage();
        // Not awaited, so the open is still waiting for its template when the next statement
        // disturbs it. No loader or window call may reach the trail.
        var open = View.OpenView(Id);

        // The resumed open finds a different state each way: CloseView leaves Null,
        // UnRegisterViewModule leaves Loading.
        if (close)
            View.CloseView(Id);
        else
            View.UnRegisterViewModule(stage.Record);
        stage.App.Await(open);

        Assert.Equal(Stopped + state, stage.App.Log.TakeFailures()[^1]);
        Assert.Empty(Trail.Take());
        Assert.Equal((0, 0, false), (stage.Handles, stage.Instances, stage.IsMasked));
    }

    [Fact]
    public void OpensThatOverlapMakeOneWindow()
    {
        using var stage = new WindowStage();
        var (first, loader) = stage.OpenUpToLoader("first");
        var others = Task.WhenAll(View.OpenView(Id, "second"), View.OpenView(Id, "third"));
        // Loading the same template and running one more frame lets the other two opens get past
        // their own template wait before the loader is released.
        stage.App.Await(GameApp.Resources.LoadAssetAsync<Entity>(Address));
        stage.App.Frame();

        loader.SetResult();
        stage.App.Await(Task.WhenAll(first, others));

        Assert.Equal(["OnLoad(first)", "OnCreate(first)", "RegisterEvents", "OnOpen(first)"], Trail.Take());
        Assert.Equal([Stopped + "Opened", Stopped + "Opened"], stage.App.Log.TakeFailures());
        // One window counts two handles here, because the test's own load of the template above is
        // not released.
        Assert.Equal((2, 1, false), (stage.Handles, stage.Instances, stage.IsMasked));
    }

    [Fact]
    public void ACloseDuringTheLoaderStopsThatOpenButNotTheNext()
    {
        using var stage = new WindowStage();
        var (first, loader) = stage.OpenUpToLoader("first");
        View.CloseView(Id);
        var second = View.OpenView(Id, "second");
        stage.App.Frames(3);

        // Loader.Work is still this one gate, so a single SetResult frees both loads.
        loader.SetResult();
        stage.App.Await(Task.WhenAll(first, second));

        Assert.Equal(["OnLoad(first)", "OnUnLoad", "OnLoad(second)", "OnCreate(second)", "RegisterEvents", "OnOpen(second)"], Trail.Take());
        Assert.Equal(Stopped + "Loading", stage.App.Log.TakeFailures()[^1]);
        Assert.Equal((1, 1, false), (stage.Handles, stage.Instances, stage.IsMasked));
    }

    [Theory]
    [InlineData("OnLoad()")]
    [InlineData("OnCreate()")]
    public void AnExceptionGivesUpOnlyThatOpensHoldOnTheMask(string call)
    {
        using var stage = new WindowStage();
        var gate = new TaskCompletionSource();
        View.RegisterViewModule(new ViewModuleData(11, new ProbeLoader { Work = gate.Task }, Address, true));
        var other = View.OpenView(11, "other");
        Trail.On(call, () => throw new FormatException());

        Assert.Throws<FormatException>(() => stage.Open());
        // Window 11 still waits at its gate, so the mask has to outlast the failure of window 10.
        Assert.True(stage.IsMasked);

        gate.SetResult();
        stage.App.Await(other);
        Assert.False(stage.IsMasked);
    }

    [Fact]
    public void AfterAFailedLoaderTheNextOpenStartsOver()
    {
        using var stage = new WindowStage();
        var (open, loader) = stage.OpenUpToLoader("first");
        loader.SetException(new FormatException());
        Assert.Throws<FormatException>(() => stage.App.Await(open));
        Assert.Equal(0, stage.Handles);

        // Without a new task the next open would await the faulted one again.
        stage.Loader.Work = Task.CompletedTask;
        stage.Open();

        Assert.Equal(["OnLoad(first)", "OnLoad()", "OnCreate()", "RegisterEvents", "OnOpen()"], Trail.Take());
    }
}
