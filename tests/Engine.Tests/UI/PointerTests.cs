/*
 * Tests input from raw pointer and key events to what the interface makes of them: which graphic
 * is hit, who receives a press, click or drag, and what losing the focus does. TestApp feeds in
 * the events and runs the frames. Listener and Dragged write what they receive as words in a list,
 * so a test can compare the whole order of events.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests;

public class PointerTests
{
    private static readonly Rect s_area = new(0, 0, 200, 200);
    private static readonly Vector2 s_inside = new(50, 50);

    [Fact]
    public void TheTopmostGraphicThatIsNotMaskedOrSeeThroughIsHit()
    {
        using var app = new TestApp();
        var front = Ui.Add<Image>(Ui.Canvas(order: 2), s_area, "front");
        var back = Ui.Canvas(order: 1);
        Ui.Add<Image>(back, s_area, "under");
        var mask = Ui.Add<RectMask>(back, new Rect(0, 0, 100, 100));
        Ui.Add<Image>(mask.Transform, s_area, "masked");

        Assert.Equal("front", Hit(50, 50));
        // Turned by 45 degrees, the front image no longer covers the point (5, 5), so the hit has
        // to follow the rotated shape and not the original rectangle.
        front.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        Assert.Equal("masked", Hit(5, 5));
        front.Entity.Add<CanvasGroup>().CatchesPointer = false;
        // With the front image letting the pointer through, (50, 50) reaches the masked image,
        // (150, 150) lies outside the mask's 100 and reaches the one under it, and (250, 250)
        // meets nothing.
        Assert.Equal(("masked", "under", null), (Hit(50, 50), Hit(150, 150), Hit(250, 250)));

        static string? Hit(float x, float y) => CanvasRaycaster.Hit(new Vector2(x, y))?.Name;
    }

    [Fact]
    public void AClickBubblesToTheButtonAndNeedsPressAndReleaseOnIt()
    {
        using var app = new TestApp();
        var group = Ui.Add<CanvasGroup>(Ui.Canvas(), s_area);
        var button = Ui.Add<Button>(group.Transform, s_area);
        // The image is a child that covers the button, so the pointer hits the image and the press
        // has to bubble up.
        button.TargetGraphic = Ui.Add<Image>(button.Transform, s_area);
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        app.Press(s_inside);
        app.Advance(0.1);
        Assert.Equal(button.PressedTint, button.TargetGraphic.Tint);
        app.Release(s_inside);
        Assert.Equal(1, clicks);

        // None of these three attempts may add a click: a release outside the button, a press cut
        // off by losing the focus, and a tap while the group is not interactable.
        app.Drag(s_inside, new Vector2(500, 500));
        app.Press(s_inside);
        app.World.SetFocus(false);
        app.Release(s_inside);
        group.Interactable = false;
        app.Tap(s_inside);
        Assert.Equal((1, ControlState.Disabled), (clicks, button.State));
    }

    [Fact]
    public void ADragTakesThePressFromAChildAndGetsOneMoveAFrame()
    {
        using var app = new TestApp();
        var heard = new List<string>();
        var parent = Ui.Add<Dragged>(Ui.Canvas(), s_area);
        var child = Ui.Add<Image>(parent.Transform, s_area).Entity.Add<Listener>();
        // Both write to one list, which shows the order of events across the two objects.
        parent.Heard = child.Heard = heard;

        app.Press(s_inside);
        app.Move(s_inside + new Vector2(5, 0));
        // This move is only queued, so it shares a frame with the next one and the two must arrive
        // as a single drag.
        app.World.Service<InputQueue>().Enqueue(new InputEvent(InputKind.PointerMoved, s_inside + new Vector2(20, 0)));
        app.Move(s_inside + new Vector2(45, 0));
        app.Release(s_inside + new Vector2(45, 0));
        app.Tap(new Vector2(900, 900));

        // The first move of 5 starts no drag. Once the parent takes over, the child is released
        // without a click, and the drag reports 45, the whole way from the press. The tap far
        // outside then brings the exit and the deselection.
        Assert.Equal(["enter", "select", "press", "release", "begin", "drag 45", "end", "exit", "deselect"], heard);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        using var app = new TestApp();
        var slider = Ui.Add<Image>(Ui.Canvas(), s_area).Entity.Add<Slider>();
        slider.Fill = new Entity("fill", slider.Transform).Transform;
        slider.Fill.Stretch();
        slider.MaxValue = 10;

        app.Tap(s_inside);
        // 50 of 200 is a quarter: 2.5 of 10 for the value, and 50 of 200 for the fill's width.
        Assert.Equal((2.5f, 50), (slider.Value, slider.Fill.Size.X));
        // The pointer ends far beyond the right edge, and the value must stop at the maximum.
        app.Drag(s_inside, new Vector2(900, 50));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void AKeyIsPressedForOneFrameAndLetGoWithTheFocus()
    {
        using var app = new TestApp();
        app.Send(new InputEvent(InputKind.KeyDown, Key: Key.A));
        Assert.True(Input.WasPressed(Key.A));
        // A second key down without a key up between is a repeat: the key stays held but is not
        // pressed anew.
        app.Send(new InputEvent(InputKind.KeyDown, Key: Key.A));
        Assert.Equal((false, true), (Input.WasPressed(Key.A), Input.IsHeld(Key.A)));

        // No key up is sent, so the release seen after this frame can only come from the lost
        // focus.
        app.World.SetFocus(false);
        app.Frame();
        Assert.Equal((true, false), (Input.WasReleased(Key.A), Input.IsHeld(Key.A)));
    }

    private sealed class Listener : EventTrigger
    {
        public List<string> Heard { get; set; } = [];

        public override void WhenPressed(PointerEvent pointer) => Heard.Add("press");

        public override void WhenReleased(PointerEvent pointer) => Heard.Add("release");

        /// <summary>
        /// The drag test expects no click, and recording one here is what would reveal it.
        /// </summary>
        public override void WhenClicked(PointerEvent pointer) => Heard.Add("click");

        public override void WhenPointerEntered(PointerEvent pointer) => Heard.Add("enter");

        public override void WhenPointerExited(PointerEvent pointer) => Heard.Add("exit");

        public override void WhenSelected() => Heard.Add("select");

        public override void WhenDeselected() => Heard.Add("deselect");
    }

    private sealed class Dragged : Behaviour, IDragHandler
    {
        public List<string> Heard { get; set; } = [];

        public void WhenDragBegan(PointerEvent pointer) => Heard.Add("begin");

        public void WhenDragged(PointerEvent pointer) => Heard.Add($"drag {pointer.Delta.X}");

        public void WhenDragEnded(PointerEvent pointer) => Heard.Add("end");
    }
}
