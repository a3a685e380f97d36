/*
 * Checks the order in which the state manager leaves and enters states, and how data modules are
 * attached to and detached from the event bus. ProbeState and ProbeData write their calls to the
 * Trail, which each test empties or compares as it goes.
 */
using Framework;
using Framework.Logic.Modules;
using TestSupport;

namespace Shell.Tests.Core;

public class StateAndDataTests
{
    [Fact]
    public void ASwitchLeavesTheOldStateAndMakesTheNewOneCurrentLast()
    {
        using var app = StartInState3();

        GameApp.State.ActiveState(5);

        // The old state loses its events before it exits, and the new one gets its events only
        // after entry, while 3 is still current.
        Assert.Equal(["3.UnRegisterEvents", "3.OnExit", "5.OnEnter during 3", "5.RegisterEvents"], Trail.Take());
        Assert.Equal(5, GameApp.State.GetCurrentStateName());
        Assert.Equal([(3, 2), (5, 1)], app.Events("StateManager").TakeLast(2).Select(sent => ((int)sent["int0"]!, (int)sent["int1"]!)));
        Assert.Equal(["<color=red>[State]</color>onEnter StateName = 5", "<color=red>[State]</color>onExit 3 "], app.Log.Lines.TakeLast(2));
    }

    [Fact]
    public void AnUnregisteredIdOrAFailingEntryLeavesTheCurrentState()
    {
        using var app = StartInState3();

        GameApp.State.ActiveState(9);
        Assert.Contains("stateName = 9", Assert.Single(app.Log.TakeFailures()));
        Assert.Empty(Trail.Take());

        // The exception passes through ActiveState. Since the current state is set last, 3 remains
        // current although it has already been told to exit.
        Trail.On("5.OnEnter during 3", () => throw new FormatException());
        Assert.Throws<FormatException>(() => GameApp.State.ActiveState(5));
        Assert.Equal(3, GameApp.State.GetCurrentStateName());
    }

    [Fact]
    public void AnUnregisteredCurrentStateIsLeftOnlyByTheNextActivation()
    {
        using var app = StartInState3();

        // The list names the ids to keep. State 3 loses its events and can no longer be looked up,
        // but gets OnExit only at the next switch.
        GameApp.State.UnRegisterAllState([5]);
        Assert.Equal(["3.UnRegisterEvents"], Trail.Take());
        Assert.Null(GameApp.State.GetState<ProbeState>(3));

        GameApp.State.ActiveState(5);
        Assert.Equal(["3.UnRegisterEvents", "3.OnExit"], Trail.Take()[..2]);
    }

    [Fact]
    public void DataModulesAreWiredToTheBusWhileRegistered()
    {
        using var app = new TestApp();
        app.StartShell();
        ProbeData first = new(7), second = new(7);

        GameApp.Data.RegisterDataModule(first);
        // Takes over id 7 from the first module; the null after it adds no step.
        GameApp.Data.RegisterDataModule(second);
        GameApp.Data.RegisterDataModule(null);
        Assert.Same(second, GameApp.Data.GetDataModule<ProbeData>(7));
        Assert.Throws<InvalidCastException>(() => GameApp.Data.GetDataModule<LanguageDataModule>(7));

        // Here too the list names what stays, so only module 1 is left.
        GameApp.Data.UnRegisterAllDataModule([1]);
        Assert.Equal(["Data7.RegisterEvents", "Data7.RegisterEvents", "Data7.UnRegisterEvents"], Trail.Take());
        Assert.Null(GameApp.Data.GetDataModule<ProbeData>(7));
        Assert.Equal([1], GameApp.Data.GetAllDataModules().Keys);
    }

    private static TestApp StartInState3()
    {
        var app = new TestApp();
        app.StartShell();
        GameApp.State.RegisterState(new ProbeState(3));
        GameApp.State.RegisterState(new ProbeState(5));
        GameApp.State.ActiveState(3);
        // Drops the steps of the setup, so a test sees only what it causes itself.
        Trail.Take();
        return app;
    }
}
