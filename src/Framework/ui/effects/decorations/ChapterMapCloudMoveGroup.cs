using System.Numerics;
using Engine;

namespace Framework.Logic.UI.ChapterMapCloud;

/// <summary>Drifts UI rectangles across the screen; one that leaves it comes back at the opposite side.</summary>
public class ChapterMapCloudMoveGroup : Behaviour
{
    public List<Transform?> Clouds = [];

    /// <summary>In UI units a second.</summary>
    public Vector2 MoveSpeed = new(30, -5);

    public Vector2 RandomPosOffsetMin;
    public Vector2 RandomPosOffsetMax;

    /// <summary>Filled from the UI's size unless positive. The drift itself goes by the screen.</summary>
    public int screenWidth;

    /// <inheritdoc cref="screenWidth"/>
    public int screenHeight;

    public void ClearChildList() => Clouds.Clear();

    /// <summary>Drifts these from now on, each from a random offset.</summary>
    public void SetChildList(IEnumerable<Transform?> childs)
    {
        // They may be the very list that is about to be cleared.
        Transform?[] clouds = [.. childs];
        Clouds.Clear();
        Clouds.AddRange(clouds);
        Scatter();
    }

    protected override void WhenCreated() => Scatter();

    protected override void EachFrame()
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            var size = Utility.UI.GetUISize();
            (screenWidth, screenHeight) = ((int)size.X, (int)size.Y);
        }

        foreach (var cloud in Clouds)
        {
            if (cloud.Exists())
                Utility.UI.MoveUIInScreen(cloud, MoveSpeed * Time.Delta, Vector2.Zero);
        }
    }

    private void Scatter()
    {
        var (min, max) = (RandomPosOffsetMin, RandomPosOffsetMax);
        foreach (var cloud in Clouds)
        {
            if (cloud.Exists())
                cloud.AnchoredPosition += new Vector2(RandomSource.Range(min.X, max.X), RandomSource.Range(min.Y, max.Y));
        }
    }
}
