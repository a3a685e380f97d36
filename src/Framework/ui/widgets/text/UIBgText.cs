using Engine;

namespace Framework.Logic.UI;

/// <summary>A text on a panel that is laid out around it as soon as the text is set.</summary>
public class UIBgText : Behaviour
{
    public Label? m_text;

    public void SetText(string info)
    {
        if (m_text.Exists())
        {
            m_text.Text = info;
            Layout.RebuildNow(m_text.Transform);
        }

        Layout.RebuildNow(Transform);
    }
}
