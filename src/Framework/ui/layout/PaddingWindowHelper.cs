using System.Numerics;
using Engine;
using Framework.Logic.Platform;

namespace Framework.Logic.UI.WindowHelper;

/// <summary>Pulls a rectangle's top and bottom edges in on a tall screen, at creation.</summary>
public class PaddingWindowHelper : Behaviour
{
    public Transform? m_target;

    /// <summary>Added to the edges as it stands: a positive left or bottom moves inwards, a positive right or top outwards.</summary>
    public Edges m_addPadding;

    public bool m_ignoreTop;
    public bool m_ignoreBottom;

    private Vector2 m_offsetMin;
    private Vector2 m_offectMax;

    /// <summary>Moves the edges again, from where they are.</summary>
    public void OnRefresh()
    {
        if (!m_target.Exists())
            return;

        m_offsetMin = m_target.OffsetMin;
        m_offectMax = m_target.OffsetMax;
        float top = m_ignoreTop ? 0 : PlatformHelper.Instance.GetTopHeight();
        float bottom = m_ignoreBottom ? 0 : PlatformHelper.Instance.GetBottomHeight();
        m_target.OffsetMin = m_offsetMin + new Vector2(m_addPadding.Left, bottom + m_addPadding.Bottom);
        m_target.OffsetMax = m_offectMax + new Vector2(m_addPadding.Right, top + m_addPadding.Top);
    }

    protected override void WhenCreated() => OnRefresh();
}
