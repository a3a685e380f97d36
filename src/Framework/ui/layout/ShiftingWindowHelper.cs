using System.Numerics;
using Engine;

namespace Framework.Logic.UI.WindowHelper;

/// <summary>Moves rectangles clear of an edge of a tall screen, at creation.</summary>
public abstract class ShiftingWindowHelper : Behaviour
{
    public List<Transform?>? list;

    protected abstract float Shift { get; }

    /// <summary>Moves them again, from where they are.</summary>
    public void OnRefresh()
    {
        foreach (var rect in list ?? [])
            rect?.AnchoredPosition += new Vector2(0, Shift);
    }

    protected override void WhenCreated() => OnRefresh();
}
