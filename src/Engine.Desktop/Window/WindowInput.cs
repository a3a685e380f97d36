/*
 * Take translates one SDL event at a time and queues those the engine knows, while
 * FollowTypingArea passes the other way, telling SDL where text is being typed. Both convert
 * between SDL's window points, counted from the top, and the engine's pixels, counted from the
 * bottom, using the window's pixel density and a freshly fitted Viewport.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>Turns a window's events into the engine's. The left mouse button, or a finger in its place, is the pointer.</summary>
internal sealed unsafe class WindowInput(GlWindow window, InputQueue queue)
{
    /// <summary>
    /// The area last acted on; null means text input was last stopped or never started here, so
    /// repeated calls with the same area do nothing.
    /// </summary>
    private Rect? _typingArea;

    public void Take(in SDL_Event happened)
    {
        if (Translate(happened) is { } input)
            queue.Enqueue(input);
    }

    /// <summary>Keeps the input method off while nothing takes text, or it would swallow the keys.</summary>
    public void FollowTypingArea()
    {
        if (_typingArea == Input.TypingArea)
            return;

        _typingArea = Input.TypingArea;
        if (_typingArea is not { } area)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        var pixels = Viewport.Fit(window.PixelSize).ToPixels(area);
        float density = SDL_GetWindowPixelDensity(window.Handle);
        // Flips the y axis and turns pixels into points: at height 1000 and density 2, an area at
        // y 100 and 50 high gets y (1000 - 100 - 50) / 2 = 425.
        var points = new SDL_Rect
        {
            x = (int)(pixels.X / density),
            y = (int)((window.PixelSize.Height - pixels.Y - pixels.Height) / density),
            w = (int)(pixels.Width / density),
            h = (int)(pixels.Height / density),
        };
        SDL_SetTextInputArea(window.Handle, &points, 0);
        // The area can move while typing goes on, which needs only the new rectangle.
        if (!SDL_TextInputActive(window.Handle))
            SDL_StartTextInput(window.Handle);
    }

    /// <summary>
    /// Null drops the event, as for other mouse buttons and keys that map to Key.None.
    /// </summary>
    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new InputEvent(InputKind.PointerMoved, ToScreen(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent(e.button.down ? InputKind.PointerDown : InputKind.PointerUp, ToScreen(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            new InputEvent(InputKind.Wheel, ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent(InputKind.PointerLeft, Input.PointerPosition),
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyMap.Translate(e.key.key) is not Key.None and var key =>
            new InputEvent(e.key.down ? InputKind.KeyDown : InputKind.KeyUp, Key: key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text, Text: e.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new InputEvent(InputKind.Composition, Text: e.edit.GetText() ?? ""),
        _ => null,
    };

    /// <summary>
    /// At height 1000 and density 2, y 0 becomes 999.5, the centre of the top row.
    /// </summary>
    private Vector2 ToScreen(float x, float y)
    {
        var size = window.PixelSize;
        float density = SDL_GetWindowPixelDensity(window.Handle);

        // The middle of the pixel, so that the outermost rows and columns lie on the screen.
        return Viewport.Fit(size).ToScreen(new Vector2((x * density) + 0.5f, size.Height - (y * density) - 0.5f));
    }
}
