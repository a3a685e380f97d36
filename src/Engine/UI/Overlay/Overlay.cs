namespace Engine;

/// <summary>Immediate-mode drawing for debug aids, over everything else. What is asked for in a frame is shown for that frame.</summary>
public static class Overlay
{
    /// <param name="area">In screen units, measured from the screen's upper left corner with y down. Longer text runs over it.</param>
    /// <param name="text">May hold <see cref="RichText"/> tags.</param>
    public static void Label(Rect area, string text, OverlayStyle style) => World.Current.Service<OverlayLabels>().Show(area, text, style);
}
