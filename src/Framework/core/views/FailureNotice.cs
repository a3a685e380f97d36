using Engine;
using Framework.Logic.UI;

namespace Framework.ViewModule;

/// <summary>
/// Says over everything else why a window that the game asked for cannot be shown, so that a fault in the game's own content ends
/// on the screen and not in a frozen one. It takes every tap, and stays until the shell shuts down, as a restart does.
/// </summary>
public sealed class FailureNotice : Behaviour
{
    public CustomText m_message = null!;

    /// <summary>The last fault shown, or null.</summary>
    public string? Text { get; private set; }

    public void Show(string text)
    {
        Text = text;
        m_message.text = text;
        Entity.SetActive(true);
    }

    public void Hide()
    {
        Text = null;
        Entity.SetActive(false);
    }
}
