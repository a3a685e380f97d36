using Engine;

namespace Framework.Logic.UI.WindowHelper;

/// <summary>Gives rectangles the size of the whole window, at creation.</summary>
public class FullWindowHelper : Behaviour
{
    public List<Transform?>? list;

    protected override void WhenCreated()
    {
        foreach (var rect in list ?? [])
            rect?.Size = Utility.UI.GetWindowSize();
    }
}
