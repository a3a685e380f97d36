using Engine;

namespace Framework.Logic.UI;

/// <summary>A title between two rules that fill the room it leaves. It reads its own width once, at creation.</summary>
public class LineTextCtrl : Behaviour
{
    /// <summary>The gap between the text and each rule.</summary>
    public float Interval = 10;

    /// <summary>The gap between each rule and the edge.</summary>
    public float LeftRightPadding = 100;

    /// <summary>Anchored to the left edge, with its pivot at its left end.</summary>
    public Image? Image_LeftLine;

    /// <summary>Anchored to the right edge, with its pivot at its left end.</summary>
    public Image? Image_RightLine;

    public Label? Text_Content;

    /// <summary>Lays the rules out whenever the text has changed, whoever changed it.</summary>
    public bool AutoRefresh;

    private string m_tempText = "";
    private Transform m_rectTransform = null!;
    private float allWidth;

    public void SetText(string text)
    {
        if (!Text_Content.Exists())
        {
            HLog.LogError("LineTextCtrl.SetText() error , Text_Content is null!!!");
            return;
        }

        Text_Content.Text = text;
        onRefreshLayout();
    }

    public void ForceLayout() => onRefreshLayout();

    protected override void WhenCreated() => OnRefresh();

    protected override void EachLateFrame()
    {
        if (!AutoRefresh || !Text_Content.Exists() || Text_Content.Text == m_tempText)
            return;

        m_tempText = Text_Content.Text;
        onRefreshLayout();
    }

    private static void SetX(Image? rule, float x)
    {
        if (rule.Exists())
            rule.Transform.AnchoredPosition = rule.Transform.AnchoredPosition with { X = x };
    }

    private static void SetWidth(Image? rule, float width)
    {
        if (rule.Exists())
            rule.Transform.SizeDelta = rule.Transform.SizeDelta with { X = width };
    }

    private void OnRefresh()
    {
        m_rectTransform = Transform;
        allWidth = m_rectTransform.SizeDelta.X;
        SetX(Image_LeftLine, LeftRightPadding);
        SetX(Image_RightLine, LeftRightPadding);
    }

    private void onRefreshLayout()
    {
        if (!Text_Content.Exists())
            return;

        // Negative for a text wider than the room, and such a rule is not drawn.
        float width = (allWidth - (2 * LeftRightPadding) - (2 * Interval) - Text_Content.PreferredWidth) / 2;
        SetWidth(Image_LeftLine, width);
        SetWidth(Image_RightLine, width);
        SetX(Image_RightLine, -LeftRightPadding - width);
    }
}
