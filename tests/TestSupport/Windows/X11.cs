using System.Runtime.InteropServices;

namespace TestSupport;

/// <summary>What a window manager does and xdotool cannot.</summary>
internal static class X11
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;

    private static readonly Lock s_gate = new();

    /// <param name="window">0 for none.</param>
    public static void Focus(string displayName, nuint window) => On(displayName, display => XSetInputFocus(display, window, 0, 0));

    public static void AskToClose(string displayName, nuint window) => On(displayName, display =>
    {
        // An XClientMessageEvent in the 24 words of an XEvent: type, serial, sent, display, window, message type, format, data.
        nuint[] message = new nuint[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        message[5] = XInternAtom(display, "WM_PROTOCOLS", false);
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", false);
        return XSendEvent(display, window, false, 0, message);
    });

    /// <summary>Makes a key of the keyboard type a character from now on.</summary>
    public static void MapKey(string displayName, int keyCode, int codePoint)
    {
        // Latin-1 has symbols of its own, and every other character the one made from its code point.
        nuint symbol = (nuint)(codePoint <= 0xFF ? codePoint : 0x1000000 | codePoint);
        On(displayName, display => XChangeKeyboardMapping(display, keyCode, 2, [symbol, symbol], 1));
    }

    private static void On(string displayName, Func<nint, int> request)
    {
        lock (s_gate)
        {
            nint display = XOpenDisplay(displayName);
            request(display);
            _ = XCloseDisplay(display);
        }
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    private static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nuint window, bool propagate, nint mask, nuint[] message);

    [DllImport(Library)]
    private static extern int XChangeKeyboardMapping(nint display, int firstKeyCode, int symbolsPerKey, nuint[] symbols, int keys);

    [DllImport(Library)]
    private static extern int XSetInputFocus(nint display, nuint window, int revertTo, nuint time);
}
