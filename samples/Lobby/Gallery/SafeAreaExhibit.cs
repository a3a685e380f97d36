using Engine;
using Framework.Logic.Platform;

namespace HotFix;

/// <summary>Shows a small copy of the screen whose bars the safe-area helpers have moved, and says by how much.</summary>
public sealed class SafeAreaExhibit : Behaviour
{
    public Caption Insets = null!;

    /// <summary>The notch and the home bar, which only a tall screen has.</summary>
    public Entity Obstacles = null!;

    protected override void WhenCreated()
    {
        var platform = PlatformHelper.Instance;
        Obstacles.SetActive(platform.IsFringe());
        Insets.Show("safe.insets", MathF.Abs(platform.GetTopHeight()), platform.GetBottomHeight());
    }
}
