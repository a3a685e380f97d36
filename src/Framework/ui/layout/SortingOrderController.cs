using Engine;

namespace Framework.Logic.Component;

/// <summary>Gives a renderer a fixed sorting order whenever this is enabled or disabled.</summary>
public class SortingOrderController : Behaviour
{
    public int m_sortingOrder = 10000;
    public Renderer? m_render;

    protected override void WhenEnabled() => m_render?.SortingOrder = m_sortingOrder;

    protected override void WhenDisabled() => m_render?.SortingOrder = m_sortingOrder;
}
