/*
 * Drives the button widgets with simulated taps, presses and frames and checks which callbacks
 * fire, in what order and with what look. Each test starts its own TestApp before it builds a
 * widget. The private Add helper puts the widget on an invisible graphic, which gives the pointer
 * something to hit. Callbacks are written to _journal, whose whole content is compared, so an
 * extra call fails a test as surely as a missing one.
 */
using System.Numerics;
using Engine;
using Framework;
using Framework.Logic.UI;
using TestSupport;

namespace Shell.Tests;

public class ButtonTests
{
    private static readonly Rect s_area = new(100, 100, 200, 100);

    /// <summary>
    /// xUnit builds a new instance for each test case, so this starts empty for every row of a
    /// theory too.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>
    /// In the first row 1.1 follows 1.0 too closely and its click is refused. 1.25 is 0.25 after
    /// the accepted click but only 0.15 after the refused one, so it is refused too, and its press
    /// is gated. 1.5 is late enough to click, but its press is still gated, leaving "c". In the
    /// last row a click at 0 does not hold back 0.01, while 0.01 does hold back 0.02.
    /// </summary>
    [Theory]
    [InlineData("1.0 1.1 1.25 1.5", "duc du - c")]
    [InlineData("1.1 1.3 1.5", "duc duc duc")]
    [InlineData("0 0.01 0.02", "duc duc du")]
    public void EveryAttemptRestartsTheDebounceAndARefusalGatesTheNextPress(string times, string expected)
    {
        using var app = new TestApp();
        var button = Add<CustomButton>(Ui.Canvas(), s_area);
        string heard = "";
        button.onDown = () => heard += "d";
        button.onUp = () => heard += "u";
        button.m_onClick = () => heard += "c";
        // With scaled time stopped, clicks can be accepted again only if the debounce counts
        // unscaled time.
        Time.Scale = 0;

        double now = 0;
        foreach (double time in times.Split(' ').Select(text => double.Parse(text, null)))
        {
            heard = "";
            app.World.Service<InputQueue>().Enqueue(new InputEvent(InputKind.PointerDown, s_area.Center));
            app.World.Service<InputQueue>().Enqueue(new InputEvent(InputKind.PointerUp, s_area.Center));
            // The difference turns a listed moment into a frame step, such as 0.15 from 1.1 to
            // 1.25; down and up fall in that one frame.
            app.Frame(time - now);
            now = time;
            _journal.Add(heard == "" ? "-" : heard);
        }

        Assert.Equal(expected, string.Join(' ', _journal));
    }

    [Fact]
    public void AButtonThatIsNotInteractableRefusesItsClick()
    {
        using var app = new TestApp();
        var button = Add<CustomButton>(Ui.Canvas(), s_area);
        button.Interactable = false;
        button.Clicked.AddListener(() => _journal.Add("event"));
        button.m_onClick = () => _journal.Add("callback");
        app.Tap(button.Entity);

        button.Interactable = true;
        button.onDown = () => _journal.Add("down");
        app.Tap(button.Entity);

        // The second tap gives no "down" although onDown is set by then: the refusal gates the
        // next press but lets its click through, listener first.
        Assert.Equal(["event", "callback"], _journal);
    }

    [Fact]
    public void UnderTheShellAButtonDipsAndClicksEvenDuringAPause()
    {
        using var app = new TestApp();
        app.StartShell();
        var canvas = Ui.Canvas();
        // The canvas is off while the transition is chosen, so the button first becomes active
        // with Animation already set.
        canvas.Entity.SetActive(false);
        var button = Add<CustomButton>(canvas, s_area);
        button.Transition = Transition.Animation;
        canvas.Entity.SetActive(true);
        GameApp.SetPause(true);

        app.Press(s_area.Center);
        app.Advance(0.2);
        Assert.InRange(button.Transform.LocalScale.X, 0.8f, 0.95f);
        app.Release(s_area.Center);
        app.RunUntil(() => app.Listen() != 0);
        app.Advance(0.2);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void ACurrencyButtonShowsPlainDigitsAndIsLaidOutAtOnce()
    {
        using var app = new TestApp();
        var button = Add<ButtonCurrencyCtrl>(Ui.Canvas(), s_area);
        button.Entity.Add<HorizontalLayout>().ControlWidth = true;
        button.Text_Value = Ui.Add<CustomText>(button.Transform, default);

        button.SetValue(1500);

        Assert.Equal("1500", button.Text_Value.Text);
        // No frame has run since SetValue, so a matching width shows that the layout was rebuilt
        // within the call.
        Assert.Equal(button.Text_Value.PreferredWidth, button.Text_Value.Transform.Size.X, 0.01);
    }

    [Fact]
    public void AChooseButtonOnItsOwnTogglesItsLookOnAcceptedClicks()
    {
        using var app = new TestApp();
        var tab = Add<CustomChooseButton>(Ui.Canvas(), s_area);
        tab.m_imageTarget = Ui.Add<Image>(tab.Transform, default);
        (tab.m_selectSprite, tab.m_unSelectSprite) = (Sprite("on"), Sprite("off"));
        tab.m_selectText = Ui.Add<Label>(tab.Transform, default, "Yes");
        tab.m_unSelectText = Ui.Add<Label>(tab.Transform, default, "No");
        tab.m_arrowObj = new Entity("Arrow", tab.Transform);
        tab.onSelectChanged.AddListener(selected => _journal.Add($"{selected}"));
        string Look() => $"{tab.m_imageTarget.Sprite!.Name}: {string.Join(' ', Shown())}";
        IEnumerable<string> Shown() => tab.Transform.Children.ToArray().Where(it => it.Entity.IsActive).Select(it => it.Name);
        static Sprite Sprite(string name) => new(new Texture(1, 1)) { Name = name };

        app.Tap(tab.Entity);
        app.Tap(tab.Entity);
        // The second tap follows too closely and is dropped; had it counted, the look would be off
        // again.
        Assert.Equal("on: Image Yes Arrow", Look());
        app.Advance(0.1);
        app.Tap(tab.Entity);

        Assert.Equal("off: Image No", Look());
        Assert.Equal(["True", "False"], _journal);
    }

    [Fact]
    public void AGroupKeepsOneOfItsMembersChosen()
    {
        using var app = new TestApp();
        var canvas = Ui.Canvas();
        string[] names = ["a", "b", "b", "toggling"];
        var tabs = names.Select((name, i) => Add<CustomChooseButton>(canvas, new(200 * i, 0, 100, 100), name)).ToList();
        tabs.ForEach(tab => tab.m_isCoercionSelect = tab.Name == "toggling");
        var group = canvas.Entity.Add<CustomChooseButtonGroup>();
        group.CollectChildButtons();
        group.OnSwitch = tab => _journal.Add(tab.Name);

        app.Tap("a");
        group.ChooseButtonName("");
        group.ChooseButtonName("unknown");
        Assert.Equal("a", group.CurrentButtonName);

        tabs[0].Entity.DestroyNow();
        group.ChooseButtonName("b");
        // Two tabs are named "b", and the first of them wins.
        Assert.Same(tabs[1], group.CurrentButton);
        tabs[1].Entity.SetActive(false);
        Assert.Equal("", group.CurrentButtonName);

        app.Tap("toggling");
        // The slice leaves out the destroyed tabs[0]. The tap on the tab with m_isCoercionSelect
        // is reported, yet no remaining tab ends up selected.
        Assert.DoesNotContain(tabs[1..], tab => tab.IsSelected);
        Assert.Equal(["a", "b", "toggling"], _journal);
    }

    [Fact]
    public void AListenerPassesOnEveryEventOfAnUnseenArea()
    {
        using var app = new TestApp();
        var area = Ui.Add<NonDrawingGraphic>(Ui.Canvas(), s_area).Entity;
        var listener = EventTriggerListener.Get(area);
        EventTriggerListener.VoidDelegate Note(string what) => go => _journal.Add(go == area ? what : "wrong entity");
        (listener.onEnter, listener.onExit, listener.onDown, listener.onUp) = (Note("enter"), Note("exit"), Note("down"), Note("up"));
        (listener.onClick, listener.onSelect, listener.onUpdateSelect) = (Note("click"), Note("select"), Note("selected"));

        app.Tap(area);
        app.Tap(Vector2.Zero);

        // The second tap lies outside the area: it brings the exit and stops the "selected" calls.
        Assert.Equal("enter select down selected up click selected exit", string.Join(' ', _journal));
        Assert.Same(listener, EventTriggerListener.Get(area));
        Assert.Empty(RenderQueue.Current.Collect().ToArray());
    }

    private static T Add<T>(Transform parent, Rect rect, string? name = null)
        where T : Behaviour, new() => Ui.Add<NonDrawingGraphic>(parent, rect, name).Entity.Add<T>();
}
