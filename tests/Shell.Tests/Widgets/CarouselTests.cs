/*
 * Checks where a CustomScroll comes to rest after flicks, jumps, rebuilds and pulls past its end.
 * Make builds a carousel of 200-wide items in a 600-wide view, so a centred item sits at x = 300.
 * Its callbacks feed the two fields the tests read: _rests collects each index reported by
 * OnScrollEnd, and _centre holds the item last passed to OnUpdateSize. Init itself reports a rest
 * on item 0, which is why expected lists begin with 0.
 */
using System.Numerics;
using Engine;
using Framework.Logic.UI;
using TestSupport;

namespace Shell.Tests;

public class CarouselTests
{
    private readonly List<int> _rests = [];
    private CustomScrollItem? _centre;

    [Fact]
    public void AFlickCoastsAndSnapsWithAnItemLargestAndInFrontAtTheCentre()
    {
        using var app = new TestApp();
        var carousel = Make(40);

        app.Drag(new Vector2(500, 100), new Vector2(170, 100));
        app.Advance(5);

        Assert.Equal(2, _rests.Count);
        // The drag alone covers 330 units, under two items, so 3 or more proves that it coasted
        // on; 38 or less proves that it stopped before the last item, 39.
        Assert.InRange(_rests[1], 3, 38);
        Assert.Equal(_rests[1].ToString(), _centre!.Name);
        Assert.Equal(300, _centre.Transform.Position.X, 0.1f);
        Assert.Equal(1.5f, _centre.Transform.LocalScale.X, 0.01f);
        Assert.Equal(carousel.mScrollChild.ChildCount - 1, _centre.Transform.SiblingIndex);
        // Far fewer items than the 40 in the list exist, so they must be reused while scrolling.
        Assert.InRange(carousel.Entity.GetAllInChildren<CustomScrollItem>(includeInactive: true).Count, 5, 14);
    }

    /// <summary>
    /// Going to the item already centred still reports a rest, while an index equal to the count is
    /// ignored. An empty carousel reports nothing and leaves _centre null, hence the fallback to 0
    /// below.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true, "0 3")]
    [InlineData(5, 3, false, "0 3")]
    [InlineData(5, 0, true, "0 0")]
    [InlineData(1, 0, true, "0 0")]
    [InlineData(5, 5, true, "0")]
    [InlineData(0, 0, true, "")]
    public void GoingToAnItemRestsOnItAndSaysSoOnce(int count, int index, bool animated, string rests)
    {
        using var app = new TestApp();
        var carousel = Make(count);

        carousel.GotoInt(index, animated);
        app.Advance(1);

        Assert.Equal(rests, string.Join(' ', _rests));
        Assert.True(float.IsFinite(carousel.Content!.AnchoredPosition.X));
        Assert.Equal(count > 0 ? 300 : 0, _centre?.Transform.Position.X ?? 0, 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BuildingAnewEndsAGlideOrACoastOfTheItemsBefore(bool gliding)
    {
        using var app = new TestApp();
        var carousel = Make(5);
        if (gliding)
            carousel.GotoInt(3, playanimation: true);
        else
            app.Drag(new Vector2(500, 100), new Vector2(170, 100));
        app.Advance(0.1);

        carousel.Init(5);
        app.Advance(2);

        // One rest for each Init; the interrupted movement must not report its own.
        Assert.Equal([0, 0], _rests);
        Assert.Equal("0", _centre!.Name);
        Assert.Equal(300, _centre.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void NeitherAPullPastTheFirstItemNorTheWheelLeavesIt()
    {
        using var app = new TestApp();
        Make(5);

        app.Press(new Vector2(20, 100));
        app.Move(new Vector2(590, 100));
        app.Advance(1);
        app.Release(new Vector2(590, 100));
        app.Advance(1);
        app.Send(new InputEvent(InputKind.Wheel, new Vector2(300, 100), Scroll: new Vector2(0, -1)));

        Assert.Equal([0, 0], _rests);
        Assert.Equal(300, _centre!.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void HalfWayBetweenTwoItemsTheFirstIsCurrent()
    {
        using var app = new TestApp();
        var carousel = Make(5);

        app.Press(new Vector2(550, 100));
        app.Move(new Vector2(50, 100));

        // The pointer moves 500 units, or 2.5 items, halfway between 2 and 3. Half a step from the
        // centre costs half of the extra 0.5 in scale: 1.25.
        Assert.Equal(("2", 1.25f), (_centre!.Name, _centre.Transform.LocalScale.X));
        carousel.DeInit();
        Assert.Equal(0, carousel.mScrollChild.ChildCount);
    }

    private CustomScroll Make(int count)
    {
        var left = new Vector2(0, 0.5f);
        var carousel = Ui.Scroll<CustomScroll>(Ui.Canvas(), new Rect(300, 0, 600, 200), new Vector2(0, 200), Axis.Horizontal, made =>
        {
            made.copyItem = Entity.Dormant("Item").Add<CustomScrollItem>().Entity;
            made.copyItem.Transform.Size = new Vector2(200);
            made.mScrollChild = new Entity("Holder", made.Content).Transform;
            made.Transform.Pivot = left;
            made.Transform.AnchoredPosition = new Vector2(0, 100);
            foreach (var part in (Transform[])[made.Content!, made.mScrollChild])
                part.AnchorMin = part.AnchorMax = part.Pivot = left;
        });
        carousel.OnUpdateOne = (index, item) => item.Name = index.ToString();
        carousel.OnUpdateSize = (_, item) => _centre = item;
        carousel.OnScrollEnd = (index, _) => _rests.Add(index);
        // Init comes last because it already calls the callbacks set above.
        carousel.Init(count);
        return carousel;
    }
}
