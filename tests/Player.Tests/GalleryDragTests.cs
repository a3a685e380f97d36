/*
 * Plays three gallery exhibits with a real pointer in one window, on content from a local server.
 * Each visit starts from the menu, opens a tile, drags or flicks, and returns to the menu for the
 * next. The tests see only pixels, so every state is read from colours and extents in fixed areas,
 * and each gesture waits until the picture shows the result of the one before.
 */
using Engine;
using TestSupport;

namespace Player.Tests;

public sealed class GalleryDragTests
{
    private static readonly Rect s_menuStar = new(527, 1466, 26, 18);
    private static readonly Rect s_pageDots = new(380, 290, 320, 20);
    private static readonly Rect s_aboveSmallCards = new(60, 1250, 960, 4);
    private static readonly Rect s_progress = new(134, 438, 812, 4);

    [Fact]
    public void PagesShelvesAndTheCarouselFollowARealPointer()
    {
        using var site = new FaultServer();
        site.ServeFolder(LobbySite.Folder);
        using var window = new PlayerWindow(new PlayerLaunch { Arguments = ["--update-url", site.Url] });
        window.WaitForLine("Lobby ready");
        window.Click(980, 95);

        Visit(window, 870, 1450, TurnPages);
        Visit(window, 540, 1180, SpinCarousel);
        Visit(window, 210, 1180, DragShelves);
    }

    private static void Visit(PlayerWindow window, float tileX, float tileY, Action<PlayerWindow> play)
    {
        // The whole patch must be gold before the click, so that the tile is not clicked while the
        // lobby or the last exhibit still shows.
        window.WaitFor(shot => shot.In(s_menuStar).All(IsGold));
        window.Click(tileX, tileY);
        play(window);
        window.Click(104, 1674);
    }

    private static void TurnPages(PlayerWindow window)
    {
        AwaitPage(0);

        // Far too short to turn a page but for its speed.
        window.Flick(600, 900, 500, 900);
        AwaitPage(1);
        window.Flick(600, 900, 500, 900);
        AwaitPage(3);
        window.Flick(500, 900, 600, 900);
        AwaitPage(1);

        // The marker's centre tells the page: 420 for page 0, 80 more for each next, so 660 for
        // page 3. Its width must fit as well.
        void AwaitPage(int page) => window.WaitFor(shot =>
            shot.Extent(s_pageDots, color => Is(color, "#FFD760", 2)) is { Width: > 34 and < 44 } marker
            && MathF.Abs(marker.Center.X - (420 + (80 * page))) < 2);
    }

    private static void DragShelves(PlayerWindow window)
    {
        const float First = 1280, Second = 960;
        const string Blue = "#3E7BE8", Pink = "#D9487E", Azure = "#2A9BD0", Violet = "#7A55E0";
        AwaitShelves(Blue, Azure);

        window.Press(600, First);
        window.MovePointer(406, First);
        // Checked with the pointer still down, so the shelf must follow the drag itself. The lower
        // shelf must not move along.
        AwaitShelves(Pink, Azure);
        window.Release();

        window.Press(600, Second);
        // The pointer goes 100 sideways but 320 up, the distance between two shelves. The list
        // scrolls by one shelf: azure moves to the upper place, and violet comes in below.
        window.MovePointer(500, First);
        AwaitShelves(Azure, Violet);
        window.Release();

        void AwaitShelves(string upper, string lower) => window.WaitFor(shot => Is(shot[96, First], upper) && Is(shot[96, Second], lower));
    }

    private static void SpinCarousel(PlayerWindow window)
    {
        int card = RestingCard(window.WaitFor(shot => RestingCard(shot) == 1));

        // A busy machine may hold the release back until the flick is spent. Without coasting, three of them reach card 7.
        for (int flicks = 0; flicks < 3 && card < 10; flicks++)
        {
            window.Flick(900, 1040, 260, 1040);
            // Waits for a later card at rest, so the next flick does not meet a carousel that
            // still turns.
            card = RestingCard(window.WaitFor(shot => RestingCard(shot) > card));
        }

        Assert.InRange(card, 10, 40);
    }

    /// <summary>The number of the card that stands at full size in the very centre, or 0.</summary>
    private static int RestingCard(Screenshot shot)
    {
        // The strip lies above the small cards, so only a card at full size brings bright pixels
        // into it.
        var large = shot.Extent(s_aboveSmallCards, color => Math.Max(color.R, Math.Max(color.G, color.B)) > 150);
        bool rests = MathF.Abs(large.Center.X - 540) < 2 && large.Width is > 340 and < 356;
        // The bar fills in step with 40 cards: 203 of its 812 units give card 10. Between cards
        // the answer is 0, which no wait accepts.
        return rests ? (int)MathF.Round(40 * shot.Extent(s_progress, IsGold).Width / s_progress.Width) : 0;
    }

    private static bool IsGold(Color32 color) => color is { R: > 230, G: > 140, B: < 190 };

    /// <summary>
    /// A colour text that cannot be parsed matches nothing, so a typing error shows up as a wait
    /// that never ends well.
    /// </summary>
    private static bool Is(Color32 color, string wanted, int tolerance = 16) =>
        Color32.TryParse(wanted, out var parsed) && Screenshot.AreAlike(color, parsed, tolerance);
}
