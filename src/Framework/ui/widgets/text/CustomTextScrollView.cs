using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>A scroll view around one text, which need scroll only when the text is taller than the view.</summary>
public class CustomTextScrollView : ScrollView
{
    /// <summary>A child of the content.</summary>
    public CustomText m_text = null!;

    /// <summary>The content's layout, for the game module; this component does not read it.</summary>
    public VerticalLayout? m_verticalLayoutGroup;

    /// <summary>A text that fits goes back to the start; a taller one keeps the scroll position.</summary>
    /// <param name="autoVertical">Switches vertical scrolling on for a text taller than the view, and off for any other.</param>
    public void SetText(string text, bool autoVertical)
    {
        m_text.text = text;
        var content = m_text.Transform.Parent!;
        Layout.RebuildNow(content);

        bool isTaller = content.Rect.Height > Transform.Rect.Height;
        if (autoVertical)
            Vertical = isTaller;
        if (!isTaller)
            content.AnchoredPosition = Vector2.Zero;
    }
}
