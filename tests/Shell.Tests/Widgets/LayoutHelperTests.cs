/*
 * Checks three kinds of layout helper by their resulting numbers: window helpers that move or
 * stretch parts around the screen edges, a circle layout, and a sorting order that follows another
 * canvas. The tests share no state; each builds its own scene in a TestApp and reads transforms or
 * orders after the helper has run.
 */
using System.Numerics;
using Engine;
using Framework.Logic.UI;
using Framework.Logic.UI.WindowHelper;
using TestSupport;

namespace Shell.Tests;

public class LayoutHelperTests
{
    [Theory]
    [InlineData(1920, 0, 0)]
    [InlineData(2160, -110, 50)]
    public void OnATallScreenTheHelpersKeepClearOfTheEdgesAndAddAgainOnEachRefresh(int height, float top, float bottom)
    {
        using var app = new TestApp(options => options with { PixelHeight = height });
        string address = app.AddAsset("View.prefab", """
            { "name": "View", "anchor": "stretch",
              "TopWindowHelper": { "list": ["@Top", null] }, "BottomWindowHelper": { "list": ["@Bottom"] }, "FullWindowHelper": { "list": ["@Full"] },
              "PaddingWindowHelper": { "m_target": "@Body", "m_addPadding": [1, 2, 3, 4], "m_ignoreTop": true },
              "children": [{ "name": "Top" }, { "name": "Bottom" }, { "name": "Full" }, { "name": "Body", "anchor": "stretch" }] }
            """);
        var view = app.Await(AssetSystem.LoadAssetAsync<Entity>(address)).Instantiate(Ui.Canvas());

        // Top has already been shifted once when the view appeared, so this call doubles its
        // offset: -220 at height 2160. The bottom helper is not refreshed and stays at 50.
        view.Get<TopWindowHelper>()!.OnRefresh();

        Assert.Equal((2 * top, bottom), (app.Find("Top").Transform.AnchoredPosition.Y, app.Find("Bottom").Transform.AnchoredPosition.Y));
        // Padding adds 1 and 2 to the lower left corner and 3 and 4 to the upper right. With
        // m_ignoreTop the upper edge takes no offset from the screen's top.
        Assert.Equal(Rect.FromMinMax(new Vector2(1, bottom + 2), Screen.Size + new Vector2(3, 4)), app.Find("Body").Transform.WorldRect);
        Assert.Equal(Screen.Size, app.Find("Full").Transform.Size);
    }

    /// <summary>
    /// Child 0 is at the top of a circle of radius 300. For seven children the step of 51.4 degrees
    /// is cut to 51, so child 6 stands at 306 degrees clockwise: x = 300 sin 306 = -243, y = 300
    /// cos 306 = 176, turned by 360 - 306 = 54.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 300, 0, 270)]
    [InlineData(4, 3, -300, 0, 90)]
    [InlineData(7, 6, -243, 176, 54)]
    public void ChildrenGoClockwiseInWholeDegreesWithTheirTopsOutwards(int count, int index, float x, float y, float turn)
    {
        using var app = new TestApp();
        var circle = new Entity("Circle").Add<UICircleLayout>();
        var children = Enumerable.Range(0, count).Select(_ => new Entity("Child", circle.Transform).Transform).ToList();

        circle.SetCycleLayout();

        Assert.Equal(new Vector3(x, y, 0), Vector3.Round(children[index].LocalPosition));
        Assert.Equal(turn, children[index].LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void ACanvasAndItsEffectsFollowTheOrderOfTheTargetsCanvas()
    {
        using var app = new TestApp();
        var followed = Ui.Canvas(order: 10);
        var follower = Ui.Add<UISortOrder>(followed, default);
        var effect = new Entity("Effect").Add<SpriteRenderer>();
        (follower.target, follower.particleParent, follower.orderOffset) = (Ui.Add<Image>(followed, default), effect.Entity, 1);
        follower.canvas = follower.Entity.Add<Canvas>();
        app.Frame();
        Assert.Equal((11, 11), (follower.canvas.SortingOrder, effect.SortingOrder));

        followed.Entity.Get<Canvas>()!.SortingOrder = 20;
        app.Frame();
        // The target's order plus the offset of 1 is applied again after the change, to the canvas
        // and the effect alike.
        Assert.Equal((21, 21), (follower.canvas.SortingOrder, effect.SortingOrder));
    }
}
