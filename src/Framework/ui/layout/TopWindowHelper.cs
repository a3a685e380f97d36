using Framework.Logic.Platform;

namespace Framework.Logic.UI.WindowHelper;

/// <summary>Moves rectangles down from the notch of a tall screen.</summary>
public class TopWindowHelper : ShiftingWindowHelper
{
    protected override float Shift => PlatformHelper.Instance.GetTopHeight();
}
