/*
 * Checks the life of loaded assets: how handles complete, how assets are shared and merged into
 * batches, and when they are destroyed. A test adds files to a TestApp, starts loads through
 * AssetSystem and lets frames pass with Await, Frame or RunUntil. Handles hold their asset, and
 * releasing the last hold destroys it by the end of a following frame, which is why a Frame call
 * stands between a release and its check. LiveHandles shows whether a hold is left over.
 */
using System.Collections;
using TestSupport;

namespace Engine.Tests.Assets;

public sealed class LoadingTests
{
    [Fact]
    public void AnAssetIsSharedAndLivesUntilItsLastHandleIsReleased()
    {
        using var app = new TestApp();
        app.AddAsset("Texts/a.txt", "\uFEFFhello");
        var first = AssetSystem.LoadAssetAsync<TextAsset>("Texts/a.txt");
        var text = app.Await(first);
        var second = AssetSystem.LoadAssetAsync<TextAsset>("Texts/a.txt");
        // The text is already loaded, yet a new handle never starts out done here, so callers can
        // attach their handlers before it completes.
        Assert.False(second.IsDone);
        Assert.Same(text, app.Await(second));
        Assert.Equal(("a", "hello"), (text.Name, text.Text));

        AssetSystem.Release(first);
        // A repeated release of the same handle must do nothing. If it counted, it would take away
        // the hold of the second handle and the text would vanish too early.
        AssetSystem.Release(first);
        app.Frame();
        Assert.True(text.Exists());

        AssetSystem.Release(second);
        app.Frame();
        Assert.False(text.Exists());
        Assert.Equal(0, AssetSystem.LiveHandles);
    }

    [Theory]
    [InlineData("one")]
    [InlineData("batch")]
    [InlineData("instance")]
    public void AHandleThatFinishesInTheFrameThatStartedItCompletesLaterButWakesTheHostForIt(string kind)
    {
        using var app = new TestApp();
        app.AddAsset("a.txt", "a");
        app.AddAsset("a.prefab", "{}");
        app.Await(AssetSystem.LoadAssetAsync<TextAsset>("a.txt"));
        app.Await(AssetSystem.LoadAssetAsync<Entity>("a.prefab"));
        app.Frame();
        // Nothing may be waiting beforehand, or the checks in the loop would pass because of older
        // work and not because of the new handle.
        Assert.False(app.World.AwaitPostedWork(TimeSpan.Zero));

        // All it needs is loaded, so nothing is left for a worker to post.
        AssetHandle handle = kind switch
        {
            "one" => AssetSystem.LoadAssetAsync<TextAsset>("a.txt"),
            "batch" => AssetSystem.LoadAssetsAsync<TextAsset>(["a.txt"], null, MergeMode.Union, true),
            _ => AssetSystem.InstantiateAsync("a.prefab"),
        };
        int frames = 0;
        while (!handle.IsDone)
        {
            // A host may sleep between frames until work is posted. A pending handle therefore has
            // to post some before each frame it needs, or it would finish an interval late.
            Assert.True(app.World.AwaitPostedWork(TimeSpan.Zero), $"The host would wait out the interval before frame {frames + 1}.");
            app.Frame();
            Assert.InRange(++frames, 1, 3);
        }

        Assert.True(handle.Succeeded);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AReleaseByResultNeverTakesAnotherOwnersHandle(int keptIndex)
    {
        using var app = new TestApp();
        app.AddAsset("a.txt", "a");
        AssetHandle<TextAsset>[] handles = [AssetSystem.LoadAssetAsync<TextAsset>("a.txt"), AssetSystem.LoadAssetAsync<TextAsset>("a.txt")];
        app.Await(handles[0]);
        var text = app.Await(handles[1]);

        // A release by result cannot say which handle it means. It takes one of the two holds away
        // but leaves either handle valid, so the remaining owner can release its own, whichever of
        // the two that is.
        AssetSystem.Release(text);
        app.Frame();
        Assert.True(handles[keptIndex].IsValid && text.Exists());
        Assert.Equal(1, AssetSystem.LiveHandles);

        AssetSystem.Release(handles[keptIndex]);
        app.Frame();
        Assert.False(text.Exists());
        Assert.Equal(0, AssetSystem.LiveHandles);
    }

    [Fact]
    public void AHandleReleasedEarlyStillTellsEveryWaiterItsOutcome()
    {
        using var app = new TestApp();
        app.AddAsset("a.txt", "a");
        var handle = AssetSystem.LoadAssetAsync<TextAsset>("a.txt");
        List<string> heard = [];
        // The first handler throws to show that its exception is logged and does not keep the
        // later waiters from hearing the outcome.
        handle.Completed += _ => throw new InvalidOperationException("first handler");
        handle.Completed += done => heard.Add($"event {done.Result!.Text}");
        Awaiting().Forget();
        var routine = new Entity("Host").Add<Host>().StartRoutine(Yielding());

        // The load is still pending here. It runs on to its end, the waiters are told, and only
        // then does the text go, as nobody holds it any longer.
        AssetSystem.Release(handle);
        app.RunUntil(() => routine.IsDone);

        Assert.Equal(["event a", "await a", "yield Succeeded"], heard);
        Assert.False(handle.Result.Exists());
        Assert.Contains("first handler", Assert.Single(app.Log.TakeFailures()));

        async Task Awaiting() => heard.Add($"await {(await handle)!.Text}");

        IEnumerator Yielding()
        {
            yield return handle;
            heard.Add($"yield {handle.Status}");
        }
    }

    /// <summary>
    /// A null content adds no file at all, while wrong.txt exists but is of another kind; both give
    /// the same reason. The later cases fail inside the atlas or its texture, and the message has
    /// to name that cause.
    /// </summary>
    [Theory]
    [InlineData("missing.sprites", null, "No SpriteAtlas is found")]
    [InlineData("wrong.txt", "text", "No SpriteAtlas is found")]
    [InlineData("a.sprites", "{", "a.sprites")]
    [InlineData("a.sprites", """{ "texture": "./none.png" }""", "\"none.png\" is no texture")]
    [InlineData("a.sprites", """{ "texture": "./broken.png" }""", "no image")]
    [InlineData("a.sprites", """{ "texture": "./a.sprites" }""", "leads back")]
    [InlineData("a.sprites", """{ "texture": "./ok.png", "sprits": {} }""", "\"sprits\" is none of")]
    [InlineData("a.sprites", """{ "texture": "./ok.png", "sprites": { "big": { "rect": [0, 0, 5, 4] } } }""", "inside the texture")]
    public void AFailedLoadSaysWhyAndHoldsNothing(string address, string? content, string reason)
    {
        using var app = new TestApp();
        app.AddImage("ok.png");
        app.AddAsset("broken.png", "not a picture");
        if (content is not null)
            app.AddAsset(address, content);

        AssetHandle handle = AssetSystem.LoadAssetAsync<SpriteAtlas>(address);
        // Even a load that could be refused at once fails later, through the handle, so one way of
        // handling errors is enough.
        Assert.False(handle.IsDone);
        app.Await(handle);

        Assert.Equal(LoadStatus.Failed, handle.Status);
        Assert.Contains(reason, handle.Error!.Message);
        Assert.True(app.Log.Contains(reason));
        // The test released nothing: a failed load gives up its holds by itself, including one on
        // a texture that had loaded before the atlas was refused.
        Assert.Equal(0, AssetSystem.LiveHandles);
    }

    [Fact]
    public void TemplatesThatNameEachOtherFailInsteadOfWaitingForEver()
    {
        using var app = new TestApp();
        app.AddAsset("a.prefab", """{ "children": [ { "template": "./b.prefab" } ] }""");
        app.AddAsset("b.prefab", """{ "children": [ { "template": "./a.prefab" } ] }""");

        // Started together, the two loads would each wait for the other. The circle has to be
        // found from both sides, as both handles must fail.
        AssetHandle[] both = [AssetSystem.LoadAssetAsync<Entity>("a.prefab"), AssetSystem.LoadAssetAsync<Entity>("b.prefab")];
        app.RunUntil(() => both.All(handle => handle.IsDone));

        Assert.All(both, handle => Assert.Contains("leads back", handle.Error!.Message));
    }

    [Fact]
    public void ImagesAtlasesAndMaterialsShareOneTextureThatGoesWithItsLastUser()
    {
        using var app = new TestApp();
        app.AddAsset("Art/sheet.png", TestImage.Png(4, 3, (x, y) => new Color32((byte)x, (byte)y, 200, 128)));
        app.AddAsset("Art/sheet.png.import", """{ "border": [1, 0, 2, 1], "smooth": false }""");
        app.AddAsset("Art/ui.sprites", """{ "texture": "./sheet.png", "sprites": { "ui": { "rect": [1, 0, 2, 3], "pivot": [0, 1] } } }""");
        app.AddAsset("Fx/glow.material", """{ "texture": "../Art/sheet.png", "values": { "_Color": [1, 0, 0, 1] } }""");

        var sprite = app.Await(AssetSystem.LoadAssetAsync<Sprite>("Art/sheet.png"));
        var part = app.Await(AssetSystem.LoadAssetAsync<Sprite>("Art/ui.sprites#ui"));
        var atlas = app.Await(AssetSystem.LoadAssetAsync<SpriteAtlas>("Art/ui.sprites"));
        var material = app.Await(AssetSystem.LoadAssetAsync<Material>("Fx/glow.material"));

        var texture = sprite.Texture;
        // The last pixel in memory is x = 3, y = 2 of the 4 by 3 image. Its 200 is unchanged
        // beside an alpha of 128, so colours are not multiplied by alpha on loading.
        Assert.Equal([3, 2, 200, 128], texture.Pixels[^4..].ToArray());
        Assert.Equal((new Edges(1, 0, 2, 1), false), (sprite.Border, texture.Smooth));
        // The sprite loaded by its address with #ui is the very one that the atlas gives out, and
        // an unknown name gives null.
        Assert.Equal((part, null), (atlas.GetSprite("ui"), atlas.GetSprite("other")));
        Assert.Equal((texture, new Rect(1, 0, 2, 3)), (part.Texture, part.Region));
        Assert.Equal((texture, new Color(1, 0, 0, 1)), (material.MainTexture, material.Color));

        // The four assets were loaded separately but hold one texture. It must outlast the first
        // three releases and go with the fourth.
        foreach (var user in new Asset[] { sprite, part, atlas, material })
        {
            Assert.True(texture.Exists());
            AssetSystem.Release(user);
            app.Frame();
        }

        Assert.False(texture.Exists());
    }

    /// <summary>
    /// Union follows the order of the keys and keeps the first of any duplicates: T/Sub/b.txt and
    /// then T give b, a, z. Intersection keeps what both keys find. FirstMatch passes over None,
    /// which finds nothing, and stops at T/z.txt.
    /// </summary>
    [Theory]
    [InlineData(MergeMode.Union, "T/z.txt T/Sub", "z a b")]
    [InlineData(MergeMode.Union, "T/Sub/b.txt T", "b a z")]
    [InlineData(MergeMode.Intersection, "T T/Sub", "a b")]
    [InlineData(MergeMode.FirstMatch, "None T/z.txt T/Sub", "z")]
    public void BatchesMergeTheirKeys(MergeMode mode, string keys, string expected)
    {
        using var app = new TestApp();
        Array.ForEach(["T/Sub/a.txt", "T/Sub/b.txt", "T/z.txt"], address => app.AddAsset(address, ""));
        app.AddImage("T/other-kind.png");
        List<TextAsset> delivered = [];

        var batch = app.Await(AssetSystem.LoadAssetsAsync<TextAsset>(keys.Split(' '), delivered.Add, mode, true));

        Assert.Equal(expected.Split(' '), batch.Select(text => text.Name));
        // The callback may deliver in any order, so only the sets are compared; the order is
        // promised for the result alone.
        Assert.Equal(batch.ToHashSet(), [.. delivered]);
        AssetSystem.Release(batch);
        app.Frame();
        Assert.DoesNotContain(batch, text => text.Exists());
    }

    [Fact]
    public void BuiltInResourcesLoadAtOnceByNameAndOvertakeAPendingLoad()
    {
        using var app = new TestApp();
        string address = app.AddAsset("Assets/Resources/Config/mail.json", "{}");
        app.AddAsset("Assets/Resources/broken.png", "?");
        // Left pending on purpose: the immediate load below must finish first, and this handle
        // must then receive the same object and not a second copy.
        var pending = AssetSystem.LoadAssetAsync<TextAsset>(address);

        var text = BuiltIn.Load<TextAsset>("Config/mail");

        Assert.Same(text, app.Await(pending));
        AssetSystem.Release(pending);
        app.Frame();
        // The load through BuiltIn keeps its own hold, so releasing the only handle does not
        // destroy the text.
        Assert.True(text.Exists());
        Assert.Null(BuiltIn.Load<Texture>("Config/mail"));
        Assert.Null(BuiltIn.Load<TextAsset>("../../../app"));
        Assert.Null(BuiltIn.Load<Texture>("broken"));
        // Only the broken image is logged. Asking for the wrong kind, or for a path that leads out
        // of the folder, gives null without a failure.
        Assert.Contains("broken.png", Assert.Single(app.Log.TakeFailures()));
    }

    [Fact]
    public void TheGameRedirectsFilesOnTheMainThread()
    {
        using var app = new TestApp();
        app.AddAsset("a.material", """{ "texture": "small.png" }""");
        app.AddImage("small.png");
        app.AddImage("large.png", width: 8);
        // The redirected file is the texture that the material names, not the address that was
        // asked for. A call from a worker thread would not give the path of the large image, and
        // the width check would fail.
        AssetSystem.InternalIdTransformFunc = location => app.World.IsMainThread ? location.InternalId.Replace("small", "large") : "";

        Assert.Equal(8, app.Await(AssetSystem.LoadAssetAsync<Material>("a.material")).MainTexture!.Width);
    }

    private sealed class Host : Behaviour;
}
