using Engine;

namespace TestSupport;

public sealed partial class PlayerWindow
{
    private const int LastKeyCode = 255;

    private readonly HashSet<int> _givenKeys = [];

    private string WindowId => field ??= Display.Xdotool("search", "--sync", "--name", "^Zorvo Client$");

    public void MovePointer(float x, float y) => Display.Xdotool(MoveTo(x, y));

    public void Press(float x, float y) => Display.Xdotool([.. MoveTo(x, y), "mousedown", "1"]);

    public void Release() => Display.Xdotool("mouseup", "1");

    public void Click(float x, float y) => Display.Xdotool([.. MoveTo(x, y), "mousedown", "1", "mouseup", "1"]);

    public void Drag(float fromX, float fromY, float toX, float toY)
    {
        const int Steps = 8;
        Press(fromX, fromY);
        for (float step = 1; step <= Steps; step++)
            MovePointer(float.Lerp(fromX, toX, step / Steps), float.Lerp(fromY, toY, step / Steps));
        Release();
    }

    /// <summary>Lets go while still moving, which <see cref="Drag"/> is too slow to be sure of.</summary>
    public void Flick(float fromX, float fromY, float toX, float toY) =>
        Display.Xdotool([.. MoveTo(fromX, fromY), "mousedown", "1", .. MoveTo(toX, toY), "mouseup", "1"]);

    /// <param name="notches">Positive away from the user.</param>
    public void TurnWheel(float x, float y, int notches) =>
        Display.Xdotool([.. MoveTo(x, y), "click", "--repeat", $"{Math.Abs(notches)}", "--delay", "1", notches > 0 ? "4" : "5"]);

    /// <param name="key">An X key name such as "space", "Return" or "ctrl+a".</param>
    public void PressKey(string key) => Display.Xdotool("key", key);

    /// <summary>Types any text, with up to about a hundred different characters beyond ASCII in the life of the window.</summary>
    public void Type(string text)
    {
        // Left to itself, xdotool lends such a character a key for a moment only, which a busy player misses.
        foreach (var character in text.EnumerateRunes().Where(character => !character.IsAscii && _givenKeys.Add(character.Value)))
            X11.MapKey(Display.Name, LastKeyCode - _givenKeys.Count, character.Value);
        Display.Xdotool("type", "--", text);
    }

    public void Minimise() => Display.Xdotool("windowunmap", WindowId);

    public void Restore() => Display.Xdotool("windowmap", WindowId);

    public void SetFocus(bool hasFocus) => X11.Focus(Display.Name, hasFocus ? nuint.Parse(WindowId) : 0);

    /// <summary>Resizes the window about its upper left corner. Places go on being measured on the whole display.</summary>
    public void Resize(int pixelWidth, int pixelHeight) => Display.Xdotool("windowsize", WindowId, $"{pixelWidth}", $"{pixelHeight}");

    /// <summary>Puts the window's upper left corner at that pixel of the display, counted from the display's upper left.</summary>
    public void Move(int pixelX, int pixelY) => Display.Xdotool("windowmove", WindowId, $"{pixelX}", $"{pixelY}");

    /// <summary>Does what the title bar's close button does.</summary>
    public void Close() => X11.AskToClose(Display.Name, nuint.Parse(WindowId));

    private string[] MoveTo(float x, float y)
    {
        float scale = (float)_width / Screen.Width;
        return ["mousemove", $"{(int)(x * scale)}", $"{_height - 1 - (int)(y * scale)}"];
    }
}
