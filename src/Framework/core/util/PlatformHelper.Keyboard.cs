/*
 * Measures the on-screen keyboard by platform. On an iPhone the engine reports its area, while on
 * Android the height is worked out through the platform bridge from how much of the display the
 * window still shows. Failures on the Android path come back as 0, just like a closed keyboard.
 */
using Engine;

namespace Framework.Logic.Platform;

public sealed partial class PlatformHelper
{
    /// <summary>In real pixels; 0 where there is no on-screen keyboard.</summary>
    public int GetKeyboardHeight() => Device.Current.Platform switch
    {
        DevicePlatform.Android => AndroidGetKeyboardHeight(true),
        DevicePlatform.IPhone => IOSGetKeyboardHeight(),
        _ => 0,
    };

    public int IOSGetKeyboardHeight() => (int)Device.Current.KeyboardArea.Height;

    /// <param name="includeInput">Adds the input line that is shown above the keyboard.</param>
    public int AndroidGetKeyboardHeight(bool includeInput)
    {
        // A missing field or a failing platform call ends here as 0, so callers need no handling
        // of their own.
        try
        {
            return Device.Current.Bridge is { } bridge ? MeasureKeyboard(bridge, includeInput) : 0;
        }
        catch (Exception)
        {
            return 0;
        }
    }

    private static int MeasureKeyboard(IPlatformBridge bridge, bool includeInput)
    {
        // These handles are disposed in reverse order on every way out, the early return included.
        using var playerClass = bridge.PlayerClass();
        using var activity = playerClass.Field<IPlatformObject>("currentActivity");
        using var player = activity.Field<IPlatformObject>("player");
        using var view = player.Call<IPlatformObject?>("getView");
        using var dialog = player.Field<IPlatformObject?>("mSoftInputDialog");
        if (view is null || dialog is null)
            return 0;

        int inputLine = includeInput ? MeasureInputLine(dialog) : 0;
        using var visible = bridge.New("android.graphics.Rect");
        // The call fills the rectangle passed in, so its height is read only afterwards. With a
        // display of 2400, a visible height of 1500 and an input line of 120, the result is 1020.
        view.Call("getWindowVisibleDisplayFrame", visible);
        return inputLine + Device.Current.DisplayHeight - visible.Call<int>("height");
    }

    private static int MeasureInputLine(IPlatformObject dialog)
    {
        using var window = dialog.Call<IPlatformObject>("getWindow");
        using var decor = window.Call<IPlatformObject?>("getDecorView");
        return decor?.Call<int>("getHeight") ?? 0;
    }
}
