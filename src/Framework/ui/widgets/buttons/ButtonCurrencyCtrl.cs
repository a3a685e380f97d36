using System.Globalization;
using Engine;

namespace Framework.Logic.UI;

/// <summary>A button that shows a currency's icon and an amount.</summary>
public class ButtonCurrencyCtrl : CustomButton
{
    public CustomImage Image_Icon = null!;
    public CustomText Text_Value = null!;

    private Transform? m_parent;

    /// <summary>Shows the amount and lays the row out at once, so that icon and amount stay centred together.</summary>
    public void SetValue(int value)
    {
        Text_Value.Text = value.ToString(CultureInfo.InvariantCulture);
        if (!m_parent.Exists())
            m_parent = Text_Value.Transform.Parent;
        if (m_parent is not null)
            Layout.RebuildNow(m_parent);
    }
}
