/*
 * Checks the texture packer at three levels: UTexturePacker placing bare rectangles, PackTextures
 * and UDynamicTexturePacker building atlases from textures, and Utility.UI fetching a sprite by
 * name from an atlas asset. The first runs on random input and asserts rules that hold for any
 * layout; the others use small cases with known results. Only the last needs a running shell.
 */
using CsCheck;
using Engine;
using Framework.Logic;
using Framework.Logic.UI;
using TestSupport;
using Heuristic = Framework.Logic.UI.UTexturePacker.FreeRectChoiceHeuristic;

namespace Shell.Tests;

public class AtlasTests
{
    [Fact]
    public void PackedRectanglesNeverOverlapAndStayInTheBin()
    {
        // No side exceeds 90, so the first rectangle always fits the 200 by 160 bin, while thirty
        // may be too many. Both success and refusal get exercised.
        var sizes = Gen.Select(Gen.Int[1, 90], Gen.Int[1, 90], (width, height) => new Rect(0, 0, width, height)).List[1, 30];
        Gen.Select(Gen.Enum<Heuristic>(), Gen.Bool, Gen.Bool, sizes).Sample((method, turn, batch, wanted) =>
        {
            var packer = new UTexturePacker(200, 160, turn);
            List<Rect> placed = [], left = [.. wanted];
            if (batch)
                packer.Insert(left, placed, method);
            else
                placed.AddRange(wanted.Select(rect => packer.Insert((int)rect.Width, (int)rect.Height, method)).Where(rect => rect.Height > 0));

            Assert.NotEmpty(placed);
            Assert.Equal(packer.usedRectangles, placed);
            Assert.True(!batch || placed.Count + left.Count == wanted.Count);
            Assert.All(placed, rect => Assert.Equal(rect, rect.Intersect(new Rect(0, 0, 200, 160))));
            // A rectangle overlaps itself, so exactly one match means that it touches no other.
            Assert.All(placed, rect => Assert.Single(placed, rect.Overlaps));
        }, iter: 500);
    }

    [Theory]
    [InlineData(Heuristic.RectBestShortSideFit, 20, 0)]
    [InlineData(Heuristic.RectBestLongSideFit, 40, 50)]
    [InlineData(Heuristic.RectBestAreaFit, 40, 50)]
    [InlineData(Heuristic.RectBottomLeftRule, 20, 0)]
    [InlineData(Heuristic.RectContactPointRule, 0, 90)]
    public void EachHeuristicPicksItsOwnFavourite(Heuristic method, int x, int y)
    {
        // For a 10 by 10 piece the spare sides are 20 and 5, 3 and 3, 0 and 30. Short side picks
        // the third (0), long side the second (3), area the second (169 - 100 = 69). Bottom-left
        // takes the one at y = 0, and contact the first, which touches two bin edges.
        var packer = new UTexturePacker(100, 100, rotations: false) { freeRectangles = [new(0, 90, 30, 15), new(40, 50, 13, 13), new(20, 0, 10, 40)] };
        Assert.Equal(new Rect(x, y, 10, 10), packer.Insert(10, 10, method));
    }

    [Theory]
    [InlineData(4, 4, 2048, 128, 128)]
    [InlineData(3000, 100, 2048, 100, 3000)]
    [InlineData(4, 4, 64, 128, 128)]
    [InlineData(4, 4, 32, 1, 1)]
    public void TheBinGrowsUntilTheTextureFitsOrIsLeftAlone(int width, int height, int maxSize, int packedWidth, int packedHeight)
    {
        var atlas = new Texture(1, 1);
        var rects = UTexturePacker.PackTextures(atlas, [new Texture(100, 50)], width, height, 2, maxSize, forceSquareAtlas: false);

        // From 4 by 4 the bin ends at 128 by 128, even with a limit of 64. With 32 packing gives
        // up: the texture stays 1 by 1 and the result is null.
        Assert.Equal((packedWidth, packedHeight), (atlas.Width, atlas.Height));
        // Rectangles are fractions of the atlas: 100 of 128 pixels is 0.78125.
        Assert.Equal(packedWidth == 1 ? null : [new Rect(0, 0, 100f / packedWidth, 50f / packedHeight)], rects);
    }

    [Fact]
    public void AnAtlasPackedAtRunTimeGivesEachImageBack()
    {
        var sources = Enumerable.Range(1, 5).Select(i => new Texture(i * 7, 40 - (i * 5)) { Name = $"t{i}" }).ToList();
        // Seeding by width, which differs for each source, gives distinct but repeatable pixels,
        // so a mixed-up or shifted image is noticed.
        sources.ForEach(source => new Random(source.Width).NextBytes(source.Pixels));
        Texture? packed = null;

        // The leading null must be skipped: five sprites are expected from six entries.
        var atlas = UDynamicTexturePacker.DynamicTexturePacker(ref packed, [null, .. sources], 2, 256, forceSquare: true)!;

        Assert.Equal((packed, 5), (atlas.m_texture, atlas.m_sprites!.Length));
        Assert.All(sources, source => Assert.Equal(source.Pixels.ToArray(), atlas.GetSpriteTextureByName(source.Name)!.Pixels.ToArray()));
    }

    [Fact]
    public void ASpriteIsFetchedFromAnAtlasAssetByName()
    {
        using var app = new TestApp();
        app.StartShell();
        app.AddImage("Assets/_Resources/Atlas/icons/old.png", 2, 2);
        app.AddImage("Assets/_Resources/Atlas/icons/new.png", 8, 8);
        // Two sprites share the name "coin"; the expected width of 8 shows that the later one
        // wins.
        app.AddAsset("Assets/_Resources/Atlas/icons/icons.asset", """
            { "UAtlasData": { "m_sprites": [{ "m_name": "coin", "m_sprite": "./old.png" }, { "m_name": "coin", "m_sprite": "./new.png" }] } }
            """);
        var answers = new List<float?>();

        // A missing atlas must not call back at all; if it did, -1 would be among the answers.
        Utility.UI.GetSprite("missing", "coin", sprite => answers.Add(-1));
        Utility.UI.GetSprite("icons", "coin", sprite => answers.Add(sprite?.Region.Width));
        Utility.UI.GetSprite("icons", "gem", sprite => answers.Add(sprite?.Region.Width));
        app.RunUntil(() => answers.Count == 2);

        // The two answers may arrive in either order, so they are sorted, which puts the null for
        // "gem" first.
        Assert.Equal([null, 8], answers.Order());
    }
}
