using Framework.Logic.Platform;

namespace Framework.Logic.UI.WindowHelper;

/// <summary>Moves rectangles up from the home bar of a tall screen.</summary>
public class BottomWindowHelper : ShiftingWindowHelper
{
    protected override float Shift => PlatformHelper.Instance.GetBottomHeight();
}
