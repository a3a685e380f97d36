/*
 * Checks how CustomImage loads pictures from atlases, single files and URLs, and how UIGray and
 * UIGrays swap materials. Requests can overtake each other, so the tests start several without
 * waiting and then compare _served, the log of onFinished calls, with what should have been shown.
 * Ownership is checked through AssetSystem.LiveHandles and the texture's existence. NewImage
 * starts the shell, so handle counts are taken after it and compared as differences.
 */
using System.Numerics;
using Engine;
using Framework.Logic.UI;
using TestSupport;

namespace Shell.Tests;

public class ImageTests
{
    private const string Skin = "Art/Skin.sprites";

    private static readonly Reply s_picture = Reply.File(TestImage.Png(6, 4, (_, _) => Color32.White));

    private readonly List<string> _served = [];

    [Fact]
    public void OnlyTheNewestRequestIsShownAndNothingIsLeftLoaded()
    {
        using var app = new TestApp();
        var image = NewImage(app);
        int handles = AssetSystem.LiveHandles;
        string single = app.AddImage("Test/single.png", 8, 2);

        // Both loads start here and are overtaken by the spinner request before they are awaited,
        // so neither may appear in _served.
        var overtaken = Task.WhenAll(image.SetImageSingleTask(single), image.SetImageTask(Skin, "knob"));
        app.Await(Task.WhenAll(overtaken, image.SetImageTask(Skin, "spinner")));
        Assert.Equal("spinner", image.Sprite!.Name);

        // The atlas is already held, so another sprite from it is set without waiting. The same
        // goes for repeating the single path below, which is still reported a second time.
        Assert.True(image.SetImageTask(Skin, "ring").IsCompleted);
        app.Await(image.SetImageSingleTask(single));
        Assert.True(image.SetImageSingleTask(single).IsCompleted);
        Assert.Equal((new Vector2(8, 2), Vector2.Zero), (image.Transform.Size, image.Sprite.Pivot));
        Assert.Equal([$"{Skin} spinner", $"{Skin} ring", $"{single} ", $"{single} "], _served);
        Assert.Equal(handles + 1, AssetSystem.LiveHandles);

        var texture = image.Sprite.Texture;
        var pending = image.SetImageTask(Skin, "knob");
        image.Entity.DestroyNow();
        app.Await(pending);
        Assert.False(texture.Exists());
        // The request pending at destruction completes without being reported and gives its handle
        // back.
        Assert.Equal((handles, 4), (AssetSystem.LiveHandles, _served.Count));
    }

    [Fact]
    public void ALoadOvertakenByTheSamePathAskedForAgainIsDropped()
    {
        using var app = new TestApp();
        var image = NewImage(app);
        int handles = AssetSystem.LiveHandles;
        string single = app.AddImage("Test/single.png", 8, 2);

        // The first and third requests share path and sprite, so comparing names cannot tell the
        // stale load from the current one. One entry in _served shows that only the later request
        // counted.
        app.Await(Task.WhenAll(image.SetImageTask(Skin, "knob"), image.SetImageTask("none.sprites", "x"), image.SetImageTask(Skin, "knob")));
        Assert.Equal([$"{Skin} knob"], _served);
        Assert.Equal(["CustomImage.Load(atlasPath:none.sprites,spriteName:x) "], app.Log.TakeFailures());

        app.Await(Task.WhenAll(image.SetImageSingleTask(single), image.SetImageTask(Skin, "knob"), image.SetImageSingleTask(single)));
        Assert.Equal([$"{Skin} knob", $"{single} "], _served);
        // Counts over both rounds: the three overtaken requests for existing pictures are one knob
        // in the first, and a single and a knob in the second.
        Assert.Equal(3, app.Log.Lines.Count(line => line.EndsWith("path has already changed,do not set!", StringComparison.Ordinal)));
        Assert.Equal(handles + 1, AssetSystem.LiveHandles);
    }

    [Fact]
    public void AnImageThatWasNeverSwitchedOnStillReleasesItsPicture()
    {
        using var app = new TestApp();
        app.StartShell();
        int handles = AssetSystem.LiveHandles;
        var hiddenTab = new Entity("Tab");
        // Switched off before the component is added, so CustomImage is never enabled and the
        // release cannot depend on its being disabled.
        hiddenTab.SetActive(false);
        app.Await(hiddenTab.Add<CustomImage>().SetImageTask(Skin, "knob"));

        hiddenTab.DestroyNow();

        Assert.Equal(handles, AssetSystem.LiveHandles);
    }

    [Fact]
    public void AFailedLoadClearsThePictureAndIsNotReportedAsServed()
    {
        using var app = new TestApp();
        var image = NewImage(app);
        app.Await(image.SetImageTask(Skin, "knob"));

        app.Await(image.SetImageTask("none.sprites", "x"));
        app.Await(image.SetImageSingleTask("none.png"));

        Assert.Equal(["CustomImage.Load(atlasPath:none.sprites,spriteName:x) "], app.Log.TakeFailures());
        Assert.True(app.Log.Contains("Load Sprite error path = none.png"));
        Assert.Null(image.Sprite);
        Assert.Single(_served);
    }

    /// <summary>
    /// The 404 row is a failed request; the 200 row succeeds but its body is no picture. Each has
    /// its own log line.
    /// </summary>
    [Theory]
    [InlineData(404, "SetImageUrl error url = ")]
    [InlineData(200, "SetImageUrl texture is null url = ")]
    public void AUrlThatFailedIsFetchedAgainAndItsTextureFreedWithTheImage(int status, string line)
    {
        using var app = new TestApp();
        using var server = new FaultServer();
        var image = NewImage(app);
        server.Once(Reply.Text("no picture", status), s_picture);

        image.SetImageUrl(server.Url);
        app.RunUntil(() => app.Log.Contains(line + server.Url));
        image.SetImageUrl(server.Url);
        Assert.Empty(_served);
        app.RunUntil(() => _served.Count == 1);
        image.SetImageUrl(server.Url);
        // Two entries but still two requests: the third call finds its picture in place and
        // reports at once without fetching.
        Assert.Equal((2, 2, new Vector2(6, 4)), (_served.Count, server.Requests.Count, image.Transform.Size));

        var texture = image.Sprite!.Texture;
        image.Destroy();
        app.Frame();
        Assert.False(texture.Exists());
    }

    [Fact]
    public void ADownloadThatWasOvertakenOrSwitchedOffIsBrokenOff()
    {
        using var app = new TestApp();
        using var server = new FaultServer();
        var image = NewImage(app);
        // Replies are used in order: "old" and the first "new" hang, and only the "new" asked for
        // after reactivation gets the picture.
        server.Once(Reply.Stall, Reply.Stall, s_picture);

        image.SetImageUrl(server.UrlOf("old"));
        image.SetImageUrl(server.UrlOf("old"));
        // Repeating a URL whose download is still under way reports at once, before there is a
        // picture, and sends no second request.
        Assert.Single(_served);
        app.RunUntil(() => server.Requests.Count == 1);
        image.SetImageUrl(server.UrlOf("new"));
        app.RunUntil(() => server.Requests.Count == 2);
        image.Entity.SetActive(false);
        // Waits for both connections to end: the first is broken off by the newer URL, the second
        // by switching the entity off.
        app.RunUntil(() => server.Requests.All(request => request.Connection.HasEnded));

        image.Entity.SetActive(true);
        image.SetImageUrl(server.UrlOf("new"));
        app.RunUntil(() => image.Sprite is not null);
        Assert.Equal([$"{server.UrlOf("old")} ", $"{server.UrlOf("new")} "], _served);
    }

    [Fact]
    public void GreyingOutPassesOverAMissingGraphicAndIsUndone()
    {
        using var app = new TestApp();
        var group = Ui.Canvas().Entity.Add<UIGrays>();
        Image[] images = [.. Enumerable.Range(0, 3).Select(_ => Ui.Add<Image>(group.Transform, default))];
        images[2].Entity.SetActive(false);
        group.FindGraphic();
        images[0].DestroyNow();

        group.SetUIGray();
        // Image 0 is destroyed and image 2 was inactive when FindGraphic ran, so only image 1
        // turns grey. SetUIGray and Recovery each log the missing index 0, giving two failures.
        Assert.Equal([null, "UI/UIGray", null], images.Select(image => image.Material?.Shader!.Name));
        group.Recovery();
        Assert.Null(images[1].Material);
        Assert.Equal(Enumerable.Repeat("UIGrays.m_targets index:0 is null", 2), app.Log.TakeFailures());

        var one = images[1].Entity.Add<UIGray>();
        (one.m_target, one.m_defalutMat) = (images[1], new Material(null));
        one.SetUIGray();
        Assert.Equal("UI/UIGray", images[1].Material!.Shader!.Name);
        one.Recovery();
        Assert.Same(one.m_defalutMat, images[1].Material);
    }

    private CustomImage NewImage(TestApp app)
    {
        app.StartShell();
        var image = Ui.Add<CustomImage>(Ui.Canvas(), default);
        image.KeepNativeSize = true;
        // A picture without a sprite name leaves an entry that ends in a space.
        image.onFinished.AddListener((path, sprite) => _served.Add($"{path} {sprite}"));
        return image;
    }
}
