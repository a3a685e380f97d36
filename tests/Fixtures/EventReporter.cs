/*
 * Writes the host's events to the log as lines of text: input as it is received, and focus, pause
 * and quitting through overridden methods. Scale and paused frames are polled in EachFrame
 * instead.
 */
using System.Numerics;
using Engine;

namespace Fixtures;

/// <summary>Logs what the host tells the world, and fails if it is drawn during a pause.</summary>
public sealed class EventReporter : SceneDrawable
{
    private float _scale;
    private int _pausedFrames;

    protected override void WhenStarted()
    {
        World.Current.Service<InputQueue>().Received += Report;
        Input.TypingArea = new Rect(100, 100, 400, 80);
        var device = Device.Current;
        EngineLog.Info($"<color=red>Screen</color> {Screen.Width}x{Screen.Height}, {device.SystemLanguage}, {device.Network}");
    }

    protected override void EachFrame()
    {
        // The field starts at 0, so the first frame logs the scale, and later ones only a change.
        // The assignment inside the text updates the field, and invariant formatting keeps the
        // decimal point the same in every culture.
        if (_scale != Screen.PixelScale)
            EngineLog.Info(FormattableString.Invariant($"Scale {_scale = Screen.PixelScale}"));
        // The count is not reset between pauses, so the numbers run on.
        if (World.Current.IsPaused)
            EngineLog.Info($"Paused frame {++_pausedFrames}");
    }

    protected override void Draw(in RenderView view, List<DrawCommand> commands)
    {
        if (World.Current.IsPaused)
            EngineLog.Error("Drawn while paused");
    }

    protected override void WhenFocusChanged(bool hasFocus) => EngineLog.Info($"Focus {hasFocus}");

    protected override void WhenPauseChanged(bool paused) => EngineLog.Info($"Paused {paused}");

    protected override void WhenQuitting() => EngineLog.Info("Quitting");

    private static void Report(InputEvent input) => EngineLog.Info(input.Kind switch
    {
        InputKind.KeyDown or InputKind.KeyUp => $"{input.Kind} {input.Key}",
        InputKind.Text or InputKind.Composition => $"{input.Kind} {input.Text}",
        InputKind.Wheel => $"{input.Kind} {Describe(input.Scroll)}",
        _ => $"{input.Kind} {Describe(input.Position)}",
    });

    /// <summary>
    /// The casts cut off the fraction towards zero, so 10.9 is logged as 10.
    /// </summary>
    private static string Describe(Vector2 point) => $"{(int)point.X},{(int)point.Y}";
}
