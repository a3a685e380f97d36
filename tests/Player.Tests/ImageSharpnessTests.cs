using Engine;
using TestSupport;

namespace Player.Tests;

public sealed class ImageSharpnessTests
{
    [Fact]
    public void AnImageLooksRightInASmallWindowAndIsSharpToThePixelOnceTheWindowGrows()
    {
        // The display is twice the window's size, so that the window can grow to fill it.
        using var window = new PlayerWindow(new PlayerLaunch { Fixture = "Sharpness" }, 540, 960, display: (1080, 1920));
        window.Move(0, 0);

        // In the window's upper left quarter of the display each of its units is half a pixel: the pixels of one unit blend to grey.
        var small = window.WaitFor(shot => IsLike(shot, 400, 1530, Red) && IsLike(shot, 400, 1380, Blue) && IsGrey(shot[135, 1440]));
        small.Save("sharpness-small.png");
        Assert.All(small.In(new Rect(20, 1380, 230, 100)), pixel => Assert.True(IsGrey(pixel), $"{pixel} is no even grey."));

        window.Resize(1080, 1920);
        var large = window.WaitFor(shot => IsLike(shot, 800, 1100, Red) && IsLike(shot, 800, 800, Blue) && IsChecked(shot, new Rect(100, 800, 300, 300)));
        large.Save("sharpness-large.png");
    }

    private static Color32 Red => new(255, 0, 0);

    private static Color32 Blue => new(0, 0, 255);

    private static bool IsLike(Screenshot shot, float x, float y, Color32 color) => Screenshot.AreAlike(shot[x, y], color);

    private static bool IsGrey(Color32 pixel) => pixel.R is > 100 and < 156 && pixel.R == pixel.G && pixel.G == pixel.B;

    // Every pixel black or white, and each unlike the one beside it.
    private static bool IsChecked(Screenshot shot, Rect area)
    {
        for (float y = area.YMin; y < area.YMax; y++)
        {
            for (float x = area.XMin; x < area.XMax; x++)
            {
                var (here, next) = (shot[x, y], shot[x + 1, y]);
                if (here.R is > 10 and < 245 || Math.Abs(here.R - next.R) < 235)
                    return false;
            }
        }

        return true;
    }
}
