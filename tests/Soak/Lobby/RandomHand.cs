/*
 * Queues random input ahead of each frame, aimed for the most part at controls found in the live
 * scenes. Each call of Move first carries on a press that is still held, then may begin new
 * gestures, which Begin draws by weight and counts in the tally by name. The pointer, its speed
 * and the frames left to hold outlive the call, so one drag spans many frames.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Soak;

/// <summary>Makes the input of one frame after the other: mostly aimed at what can be pressed, but in no sensible order.</summary>
internal sealed class RandomHand(TestApp app, Random random, Tally tally)
{
    private static readonly Key[] s_keys = Enum.GetValues<Key>();
    private static readonly Key[] s_editingKeys = [Key.Enter, Key.Backspace, Key.Left, Key.Control, Key.Shift, Key.A, Key.V, Key.X];
    private static readonly string[] s_texts =
        ["a", "Hello ", "汉字", "مرحبا", "👩‍👩‍👧", "e\u0301", "<b>", "<color=#f", "{0}", "\n", "\ud83d", "\0", ""];

    private readonly InputQueue _input = app.World.Service<InputQueue>();
    private Vector2 _pointer;
    private Vector2 _speed;
    private int _framesHeld;

    /// <summary>The names of the controls that were aimed at.</summary>
    public HashSet<string> Targets { get; } = [];

    /// <summary>Queues the input for the next frame; now and then several gestures at once.</summary>
    public void Move()
    {
        // A press held for 2 frames moves in the first and is released in the second, as the count
        // reaches 0; both events shift the pointer by the speed.
        if (_framesHeld > 0)
            _input.Enqueue(new InputEvent(--_framesHeld > 0 ? InputKind.PointerMoved : InputKind.PointerUp, _pointer += _speed));

        // The odds are read anew on each pass, so a drag begun here makes a further gesture in the
        // same frame rarer.
        while (random.OneIn(_framesHeld > 0 ? 20 : 3))
            tally.Add(Begin());
    }

    /// <summary>
    /// The bounds add up: a roll of 60 is a drag, which has 12 chances in 100.
    /// </summary>
    private string Begin() => random.Next(100) switch
    {
        < 55 => Press("taps", frames: random.Next(3), Vector2.Zero),
        < 67 => Press("drags", frames: random.Next(2, 20), Anywhere(random.Skewed(300))),
        < 73 => Send("wheel turns", new InputEvent(InputKind.Wheel, Aim(), Anywhere(random.Skewed(30)))),
        < 77 => Send("stray pointer events", new InputEvent((InputKind)random.Next((int)InputKind.Wheel), Anywhere(3000))),
        < 87 => Stroke(random.OneIn(2) ? random.Pick(s_keys) : random.Pick(s_editingKeys)),
        < 94 => Send("texts", new InputEvent(random.Pick(InputKind.Text, InputKind.Composition), Text: random.Pick(s_texts))),
        < 97 => Change("focus changes", () => app.World.SetFocus(!app.World.HasFocus)),
        _ => Change("pause changes", () => app.World.SetPaused(!app.World.IsPaused)),
    };

    private static string Change(string name, Action change)
    {
        change();
        return name;
    }

    private string Send(string name, InputEvent input) => Change(name, () => _input.Enqueue(input));

    /// <summary>
    /// With 0 frames the release is queued at once, so press and release reach the same frame.
    /// Otherwise Move must send it later.
    /// </summary>
    private string Press(string name, int frames, Vector2 speed)
    {
        (_pointer, _speed, _framesHeld) = (Aim(), speed, frames);
        _input.Enqueue(new InputEvent(InputKind.PointerDown, _pointer));
        return frames > 0 ? name : Send(name, new InputEvent(InputKind.PointerUp, _pointer));
    }

    private string Stroke(Key key)
    {
        _input.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
        // One stroke in four leaves its key down, so a modifier can still be held when a later key
        // arrives.
        return random.OneIn(4) ? "keys" : Send("keys", new InputEvent(InputKind.KeyUp, Key: key));
    }

    /// <summary>
    /// Each axis falls within the reach either side of zero: a draw of 0.75 with a reach of 30
    /// gives 15.
    /// </summary>
    private Vector2 Anywhere(float reach) => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 2 * reach;

    private Vector2 Aim()
    {
        // Controls are looked up for each aim, since pages come and go. After the shuffle, the
        // first that passes is a random choice; one time in five, or when none passes, any point
        // of the screen serves.
        var controls = Scenes.AllRoots().SelectMany(root => root.GetAllInChildren<Selectable>()).ToArray();
        random.Shuffle(controls);
        if (random.OneIn(5) || Array.Find(controls, IsWorthATap) is not { } control)
            return new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

        Targets.Add(control.Name);
        return control.Transform.WorldRect.Center;
    }

    /// <summary>What leaves a page is mostly passed over, or no page would get more than a few taps.</summary>
    private bool IsWorthATap(Selectable control) =>
        (!(control.Name.EndsWith("Tab") || control.Name is "Back" or "OpenSettings") || random.OneIn(8))
        && CanvasRaycaster.Hit(control.Transform.WorldRect.Center)?.Entity.GetInParents<Selectable>() == control;
}
