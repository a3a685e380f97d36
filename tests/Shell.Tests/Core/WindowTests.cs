/*
 * Drives the window manager through whole lifecycles: open, close, hide, reopen, misuse, stacking
 * and the network wait. Each test builds a WindowStage, which starts the shell and registers
 * window 10, then opens windows through the stage or the manager and compares the calls recorded
 * in Trail with an expected order. Trail.Take also empties the trail, so a Take in mid-test marks
 * where the next expectation begins. Sorting orders are checked as plain numbers: a thousand per
 * layer and ten per window, with small offsets for the pieces inside a window.
 */
using System.Numerics;
using Engine;
using Framework;
using Framework.Logic.Modules;
using Framework.ViewModule;
using static Shell.Tests.Core.WindowStage;

namespace Shell.Tests.Core;

public class WindowTests
{
    private static ViewModuleManager View => GameApp.View;

    [Fact]
    public void ADestroyableWindowIsLoadedMadeOpenedAndTakenApartInOrder()
    {
        using var stage = new WindowStage();
        GameApp.Event.RegisterEvent(LocalMessageName.CC_Framework_CloseView, (_, _, _) => Trail.Add("Announced"));

        var open = View.OpenView(
            Id, "d", UILayers.Second, _ => Trail.Add($"Loaded, mask {stage.IsMasked}"), _ => Trail.Add($"Opened {View.IsOpened(Id)}"));
        // The mask is up and the state is loading as soon as OpenView returns its task, before a
        // frame has run.
        Assert.True(stage.IsMasked && View.IsLoading(Id));
        stage.App.Await(open);

        // The mask is down by the time the loaded callback runs, while IsOpened is still false
        // inside the opened callback. Code in that callback can't rely on IsOpened.
        Assert.Equal(["OnLoad(d)", "Loaded, mask False", "OnCreate(d)", "RegisterEvents", "OnOpen(d)", "Opened False"], Trail.Take());
        var window = View.GetViewModule<ProbeWindow>(Id)!;
        // The template has a margin of 20 and a scale of 2, yet the window fills the screen, so
        // opening it resets its placement.
        Assert.Equal(("Second", new Rect(Vector2.Zero, Screen.Size)), (window.Transform.Parent!.Name, window.Transform.WorldRect));
        Assert.Same(stage.Loader, window.Loader);

        View.CloseView(window, () => Trail.Add("Finished"));

        // Nothing is awaited between the close and this check, so the whole teardown runs inside
        // CloseView. The caller's callback comes before the global close event.
        Assert.Equal(["UnRegisterEvents", "OnClose", "OnDelete", "OnUnLoad", "Finished", "Announced"], Trail.Take());
        Assert.Equal(
            [1, 2], stage.App.Events("ViewModuleManager").Where(sent => (int)sent["int0"]! == Id).Select(sent => (int)sent["int1"]!));
    }

    [Fact]
    public void AHundredOpensAndClosesLeaveNothingBehind()
    {
        using var stage = new WindowStage();
        int entities = CountEntities();

        for (int i = 0; i < 100; i++)
        {
            // The order stays at 1010 on each pass, so a closed window leaves no gap behind in an
            // otherwise empty layer.
            Assert.Equal(1010, stage.Open().ViewModuleSortingOrderId);
            View.CloseView(Id);
        }

        stage.App.Frame();
        // Drops the calls of the hundred rounds, so that a handler still registered for Ping would
        // be the sole thing left to see.
        Trail.Take();
        GameApp.Event.DispatchNow(null, ProbeWindow.Ping);

        Assert.Empty(Trail.Take());
        // A destroyable window runs its loader on each open, hence 100 loads, while handles and
        // entities return to where they began.
        Assert.Equal((100, 0, entities, false), (stage.Loader.Loads, stage.Handles, CountEntities(), stage.IsMasked));

        static int CountEntities() => Scenes.AllRoots().Sum(root => Size(root.Transform));
        // Counts a transform and its descendants: a root with two childless children gives 3.
        static int Size(Transform tree) => 1 + tree.Children.ToArray().Sum(Size);
    }

    [Fact]
    public void AHiddenWindowComesBackWithoutBeingMadeAgain()
    {
        using var stage = new WindowStage(destroyable: false);
        var window = stage.Open();
        window.ReportsUpdates = true;
        View.CloseView(Id);
        // Cleared before the hidden frame runs, so an update made while hidden would show up in
        // the final list next to the single expected one.
        Trail.Take();
        stage.App.Frame();
        Assert.False(window.Entity.ActiveSelf);

        Assert.Same(window, stage.Open());
        stage.App.Frame();

        Assert.Equal(["RegisterEvents", "OnOpen()", "Window.OnUpdate"], Trail.Take());
    }

    [Fact]
    public void AWindowThatSomethingElseDestroyedIsCopiedFromTheKeptTemplate()
    {
        using var stage = new WindowStage();
        // Destroys the entity behind the manager's back, without CloseView, so the record still
        // holds its template and loader.
        stage.Open().Entity.DestroyNow();
        Trail.Take();

        var copy = stage.Open();
        Assert.Equal(["RegisterEvents", "OnOpen()"], Trail.Take());

        View.CloseView(copy);
        // A single close brings the handles to 0, so the copy took no handle that outlives it.
        Assert.Equal((ViewState.Closed, 0), (stage.Record.m_viewState, stage.Handles));
    }

    [Theory]
    [InlineData("OnCreate()")]
    [InlineData("OnOpen()")]
    public void AWindowThatClosesItselfWhileOpeningStaysClosed(string call)
    {
        using var stage = new WindowStage();
        // The close runs inside the window's own callback, so the open that made the call must
        // notice it on return and not mark the window as opened.
        Trail.On(call, () => View.CloseView(Id));

        stage.Open();
        stage.App.Frame();

        Assert.Equal((ViewState.Closed, 0, 0), (stage.Record.m_viewState, stage.Handles, stage.Instances));
    }

    [Fact]
    public void MisuseIsReportedAndThrowsNothing()
    {
        using var stage = new WindowStage();
        View.RegisterViewModule(new ViewModuleData(11, null, "Assets/Missing.prefab", true));
        View.RegisterViewModule(new ViewModuleData(12, null, stage.App.AddAsset("Assets/Bare.prefab", "{}"), true));

        // Id 9 is not registered, 11 has no asset and 12 has a template without a window
        // component. Opening 12 twice reaches two different messages, as the second open finds the
        // object the first one left behind.
        foreach (int id in (int[])[9, 11, 12, 12])
            stage.App.Await(View.OpenView(id, null, UILayers.Four));
        // A failed open leaves its record in the loading state but must still give back the mask.
        Assert.True(View.IsLoading(11) && View.IsLoading(12) && !View.IsOpened(9) && !stage.IsMasked);
        Assert.Null(View.GetViewModule<ProbeWindow>(9));
        foreach (int id in (int[])[9, 11, 12])
            View.CloseView(id, () => Assert.Fail("No close was completed."));

        // The prefix is cut off before the filter runs, so each failure line has to be at least
        // that long. The "cannot be opened" lines belong to the failure notice and are left out
        // here.
        Assert.Equal(
            [
                "OpenView viewModuleData is null , viewName = 9,UIlayers = Four",
                "OpenView viewModuleData loading Failed , viewName = 11,UIlayers = Four",
                "OpenView viewModuleData not loading , viewName = 12,UIlayers = Four ,path = Assets/Bare.prefab viewModule  is null!!!",
                "OpenView viewModuleData not loading ,viewName = 12,UIlayers = Four ,path = Assets/Bare.prefab " +
                    ",objname=BareviewModule  is null!!!",
                "CloseView viewModuleData is null , viewName = 9",
                "CloseView viewModuleData is null , id = 9",
                "CloseView viewModuleData gameObject is null , id = 11,path= Assets/Missing.prefab",
                "CloseView viewModuleData gameObject is null , viewName = 12,objName=Bare",
            ],
            stage.App.Log.TakeFailures().Select(line => line["[ViewModule]".Length..]).Where(line => !line.Contains("cannot be opened")));
    }

    /// <summary>Each kind of window that cannot be made ends in its reason, on the screen above all else, and not in a frozen one.</summary>
    [Theory]
    [InlineData("Assets/Missing.prefab", null, "No Entity is found for \"Assets/Missing.prefab\" in ")]
    [InlineData("Assets/Bare.prefab", "{}", "Its template \"Assets/Bare.prefab\" has no component derived from BaseViewModule")]
    [InlineData("Assets/Broken.prefab", "{ \"Nonesuch\": {} }", "\"Assets/Broken.prefab\" cannot be loaded: Assets/Broken.prefab(1,3): ")]
    public void AWindowThatCannotBeMadeShowsWhy(string address, string? template, string reason)
    {
        using var stage = new WindowStage();
        // A null template leaves the address without an asset. In the broken one, (1,3) is the
        // line and column of the unknown component's opening quote.
        if (template is not null)
            stage.App.AddAsset(address, template);
        View.RegisterViewModule(new ViewModuleData(11, null, address, true));
        var notice = View.m_failureNotice!;
        Assert.False(notice.Entity.IsActive);

        stage.App.Await(View.OpenView(11, null, UILayers.First));
        stage.App.Frame();

        Assert.True(notice.Entity.IsActive);
        Assert.StartsWith($"Window 11 cannot be opened. {reason}", notice.Text);
        Assert.Equal(notice.Text, notice.m_message.text);
        Assert.Contains($"[ViewModule]{notice.Text}", stage.App.Log.TakeFailures());
        // The notice has to sort above the mask, or a mask that is still up would cover the
        // reason.
        Assert.True(notice.Entity.Get<Canvas>()!.SortingOrder > View.m_maskUI!.Get<Canvas>()!.SortingOrder);

        // Shutting down must hide the notice as well.
        GameLauncher.Builder.OnShutdown();
        Assert.False(notice.Entity.IsActive);
    }

    [Fact]
    public void WindowsAndTheirPiecesAreStackedWithinTheirLayer()
    {
        using var stage = new WindowStage();
        ProbeWindow back = stage.Open(), front = stage.Open(11), popup = stage.Open(12, UILayers.Third);

        // The first window of layer First gets 1010 and the next 1020; Third starts again at 3010.
        Assert.Equal([1010, 1020, 3010], new[] { back, front, popup }.Select(window => window.Entity.Get<Canvas>()!.SortingOrder));
        // Glow asks for an offset of 3, so 1020 + 3 = 1023. The pieces that name no offset get 1,
        // hence 1021.
        Assert.Equal(1023, front.Transform.Find("Glow")!.Entity.Get<Canvas>()!.SortingOrder);
        Assert.Equal(1021, front.Entity.GetInChildren<Renderer>()!.SortingOrder);
        Assert.Equal(1021, front.Entity.GetInChildren<SortingGroup>()!.SortingOrder);
        Assert.Equal([false, true, true], new[] { Id, 11, 12 }.Select(View.IsLayerTop));

        View.SetViewModuleSortingOrder(popup, layerId: 8);
        // Layer id 8 leads to 2010 and not 8010, so the id is not itself the thousands digit.
        Assert.Equal(2010, popup.ViewModuleSortingOrderId);

        View.CloseAllView([UILayers.First], ignoreIDs: [11]);
        // Window 10 is closed with its layer, 11 is spared by the ignore list, and 12 lies outside
        // First.
        Assert.Equal([11, 12], View.GetOpenList().Select(record => record.m_id));
    }

    [Fact]
    public void ALayerIsCompactedBeforeItsOrdersReachTheNext()
    {
        using var stage = new WindowStage(destroyable: false);
        var staying = stage.Open(11);
        View.SetViewModuleSortingOrder(staying, 0);
        // One window stays open, and closing the other does not hand its order back, so 97 opens
        // climb from 1030 to 1990.
        for (int order = 1030; order < 2000; order += 10)
        {
            Assert.Equal(order, stage.Open().ViewModuleSortingOrderId);
            View.CloseView(Id);
        }

        // The next step would be 2000, where the following layer begins. The staying window is
        // moved down to 1010 and the new one gets 1020.
        Assert.Equal(1020, stage.Open().ViewModuleSortingOrderId);
        // Compacting must reach the pieces too: the staying window's renderer follows to 1010 + 1.
        Assert.Equal(1011, staying.Entity.GetInChildren<Renderer>()!.SortingOrder);
    }

    [Fact]
    public void TheNetworkWaitIsCountedWithoutALowerBound()
    {
        using var stage = new WindowStage();

        // Select is lazy, so the calls run in turn when ToArray walks the sequence below.
        var open = ((bool[])[true, true, false, false, false, true, true]).Select(show =>
        {
            View.ShowNetLoading(show);
            return View.IsOpened(ViewName.NetLoadingViewModule);
        });

        // The count runs 1, 2, 1, 0, -1, 0, 1 and the window is open while it is above 0. The
        // surplus hide is remembered, so the show after it opens nothing.
        Assert.Equal([true, true, true, false, false, false, true], open.ToArray());
    }
}
