/*
 * Checks skeletal puppets from loading to drawing data: followers that track bones and slots, rigs
 * refused for bad names, and the packing of a skin's sprites into one atlas. Load wraps the
 * members it is given in a Rig asset, so each test writes only the part it needs. The motion test
 * compares world positions worked out by hand from the Arm rig, and the packing test compares
 * pixels before and after.
 */
using System.Numerics;
using Engine.Kits;
using TestSupport;

namespace Engine.Tests;

public class SkeletonTests
{
    /// <summary>
    /// The hand sits 2 along from an arm at x 1, so it rests at x 3. Idle swings the arm to 90
    /// degrees at second 1 and back by second 2, while jump raises it by 5.
    /// </summary>
    private const string Arm = """
        "Bones": [{ "Name": "arm", "Position": [1, 0] }, { "Name": "hand", "Parent": "arm", "Position": [2, 0] }],
        "Slots": [{ "Name": "fist", "Bone": "hand", "Attachment": "box" }],
        "Skins": { "default": { "fist": { "box": { "Outline": [[0, -1], [2, 0], [0, 1]] } } } },
        "Motions": {
          "idle": { "Length": 2, "Bones": { "arm": { "Rotation": [[0, 0], [1, 90], [2, 0]] } } },
          "jump": { "Length": 1, "Bones": { "arm": { "Y": [[0, 5]] } } } },
        """;

    [Fact]
    public void FollowersKeepToTheBonesThroughTheMotions()
    {
        using var app = new TestApp();
        var puppet = new Entity("Puppet").Add<Puppet>();
        (puppet.Rig, puppet.IdleMotion) = (app.Await(Load(app, Arm)), "idle");
        (puppet.Transform.Position, puppet.Transform.LocalScale) = (new Vector3(100, 0, 0), new Vector3(-10, 10, 1));
        var held = new Entity("Held").Add<BoneFollower>();
        (held.Puppet, held.BoneName) = (puppet, "hand");
        var box = puppet.Entity.Add<BoxFollower>();
        (box.Puppet, box.SlotName) = (puppet, "fist");

        app.Frame(0);
        // The puppet's scale of -10 mirrors x: 100 - 3 * 10 = 70, and the hand points left.
        AssertHeldAt(70, 0, pointing: -Vector3.UnitX);
        // The outline becomes the triangle (70, -10), (50, 0), (70, 10). The point (55, 8) lies in
        // its bounding rectangle but outside the triangle, so a plain rectangle test would fail
        // here.
        Assert.Equal((true, false, false), (box.Contains(new(60, 0)), box.Contains(new(55, 8)), box.Contains(new(90, 30))));

        // Three seconds into a two-second loop is second 1. The arm stands at 90 degrees, which
        // puts the hand at (1, 2) in the rig and (90, 20) in the world.
        app.Advance(3, frameSeconds: 0.25);
        AssertHeldAt(90, 20, pointing: Vector3.UnitY);
        Assert.Equal((false, true), (box.Contains(new(60, 0)), box.Contains(new(90, 30))));

        puppet.Play("jump");
        app.Frame(0.25);
        AssertHeldAt(70, 50, pointing: -Vector3.UnitX);
        // Jump has run 2 seconds in all: it ends after 1, and idle has then run 1 second from its
        // start.
        app.Advance(1.75, frameSeconds: 0.25);
        AssertHeldAt(90, 20, pointing: Vector3.UnitY);

        puppet.Entity.DestroyNow();
        app.Frame();
        Assert.False(box.Contains(new(90, 30)));

        void AssertHeldAt(float x, float y, Vector3 pointing)
        {
            Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 0), held.Transform.Position), 0.01f);
            Assert.Equal(0, Vector3.Distance(pointing, Vector3.Transform(Vector3.UnitX, held.Transform.Rotation)), 0.01f);
        }
    }

    [Theory]
    [InlineData(""" "Bones": [{ "Name": "a", "Parent": "b" }, { "Name": "b" }] """, "must follow its parent \"b\"")]
    [InlineData(""" "Bones": [{ "Name": "a" }, { "Name": "a" }] """, "two bones \"a\"")]
    [InlineData(""" "Slots": [{ "Name": "s", "Bone": "a" }] """, "no bone \"a\"")]
    [InlineData(""" "Motions": { "idle": { "Bones": { "a": {} } } } """, "no bone \"a\"")]
    [InlineData(""" "Skins": { "default": { "s": {} } } """, "no slot \"s\"")]
    public void ARigWithANameThatLeadsNowhereDoesNotLoad(string members, string complaint)
    {
        using var app = new TestApp();
        var handle = Load(app, members);
        // The load is expected to fail, so the test waits for the handle to be done and reads the
        // failure from it.
        app.RunUntil(() => handle.IsDone);
        Assert.Contains(complaint, handle.Error!.Message);
    }

    [Fact]
    public void RepackingKeepsEveryPixelAndLeavesWhatDoesNotFitOnItsOwnTexture()
    {
        using var app = new TestApp();
        // The 70 wide sprite exceeds the side of 64. The 25 and 40 squares can't share the atlas
        // either, since 25 + 2 + 40 = 67, so one of them stays out.
        var skin = new Skin("packed");
        (int, int)[] sizes = [(20, 30), (30, 9), (70, 4), (25, 25), (8, 8), (40, 40)];
        Sprite[] sprites = [.. sizes.Select(Numbered)];
        for (int i = 0; i < sprites.Length; i++)
            skin.Attachments[("slot", $"{i}")] = new Attachment { Sprite = sprites[i] };

        var (atlas, _) = new SkinPacker(maxSide: 64, padding: 2).Repack(skin, null);

        Assert.True(atlas is { Width: <= 64, Height: <= 64 });
        Sprite[] packed = [.. skin.Attachments.Values.Select(attachment => attachment.Sprite!)];
        Assert.Equal([true, true, false, false, true, true], packed.Select(sprite => sprite.Texture == atlas));
        Assert.All(packed, (sprite, i) => Assert.Equal(PixelsOf(sprites[i]), PixelsOf(sprite)));

        // Each pixel's colour holds its own x, y and sprite number, so a shifted, flipped or
        // swapped copy can't compare equal.
        static Sprite Numbered((int Width, int Height) size, int number) =>
            new(Texture.Decode(TestImage.Png(size.Width, size.Height, (x, y) => new Color32((byte)x, (byte)y, (byte)number))));

        static IEnumerable<Color32> PixelsOf(Sprite sprite) =>
            from y in Enumerable.Range((int)sprite.Region.Y, (int)sprite.Region.Height)
            from x in Enumerable.Range((int)sprite.Region.X, (int)sprite.Region.Width)
            select sprite.Texture.GetPixel(x, y);
    }

    private static AssetHandle<Rig> Load(TestApp app, string members) =>
        AssetSystem.LoadAssetAsync<Rig>(app.AddAsset("Assets/Rig.asset", $$"""{ "Rig": { {{members}} } }"""));
}
