/*
 * Publishes small sets of assets to a test site and checks how AssetSystem finds, downloads,
 * caches and replaces them. The site is built anew for a test, because xUnit creates an instance
 * of the class per test, and its folder and server outlive the apps that a test starts. A test
 * that reads from the server usually awaits UpdateCatalogs or LoadContentCatalogAsync first, since
 * addresses are unknown until a catalog is in. Publishing again with other content plays the part
 * of an update.
 */
using TestSupport;

namespace Engine.Tests.Assets;

public sealed class CatalogTests : IDisposable
{
    private readonly TestSite _site = new TestSite()
        .Add("UI/Card.prefab", """{ "Image": { "Sprite": "Art/face.png" } }""")
        .Add("Art/face.png", TestImage.Png(2, 2, (_, _) => Color32.White))
        .Add("Text/a.txt", "a")
        .Publish();

    public void Dispose() => _site.Dispose();

    [Fact]
    public void SizesLoadsAndClearingFollowReferencesIntoOtherBundles()
    {
        using var app = new TestApp(_site.Options);
        app.Await(AssetSystem.UpdateCatalogs());
        long both = _site.BundleOf("UI/Card.prefab").Length + _site.BundleOf("Art/face.png").Length;
        Assert.Equal(both, app.Await(AssetSystem.GetDownloadSizeAsync("UI/Card.prefab")));

        // This download and the load below both need the Art bundle at the same time. The request
        // count of 2 shows that they share one transfer.
        var download = AssetSystem.DownloadDependenciesAsync("Art");
        var card = app.Await(AssetSystem.LoadAssetAsync<Entity>("UI/Card.prefab"));
        app.Await(download);

        Assert.True(download.Succeeded && card.Get<Image>()!.Sprite.Exists());
        Assert.Equal(2, _site.BundleRequests.Count);
        Assert.Equal(0, app.Await(AssetSystem.GetDownloadSizeAsync("UI")));
        AssetSystem.ClearDependencyCacheAsync("UI");
        // Clearing UI also dropped the Art bundle that its prefab refers to, so the size is that
        // of both bundles again.
        Assert.Equal(both, app.Await(AssetSystem.GetDownloadSizeAsync("UI")));
    }

    [Fact]
    public void ABundleChangedAfterItsVerificationIsNotUsed()
    {
        using var app = new TestApp(_site.Options);
        app.Await(AssetSystem.UpdateCatalogs());
        app.Await(AssetSystem.DownloadDependenciesAsync("Text"));
        string cached = Path.Combine(_site.CacheFolder, _site.BundleOf("Text/a.txt").FileName);
        // The length stays the same and just the last byte differs, so a check of the size alone
        // would accept the file. The load has to notice the change and still deliver the published
        // text.
        File.WriteAllBytes(cached, [.. _site.BytesOf("Text/a.txt")[..^1], (byte)'z']);
        File.SetLastWriteTimeUtc(cached, DateTime.UnixEpoch);

        Assert.Equal("a", app.Await(AssetSystem.LoadAssetAsync<TextAsset>("Text/a.txt")).Text);
    }

    [Fact]
    public void ContentInsideThePlayerNeedsNoServerAndReplacesWhatAnEarlierPlayerSaved()
    {
        // This app must be disposed before the next one starts, as a process runs one world at a
        // time. What it downloaded stays in the site's cache folder for the later player to find.
        using (var earlier = new TestApp(_site.Options))
        {
            earlier.Await(AssetSystem.UpdateCatalogs());
            earlier.Await(AssetSystem.DownloadDependenciesAsync(AssetSystem.ResourceLocators[^1].Keys));
        }

        using var player = new TempFolder();
        _site.Add("Text/a.txt", "shipped").Publish(player.PathOf(AssetSystem.StreamingAssetsSubFolder));
        // With the server refusing, the text can come only from the player's own folder or from
        // the older cache, and the two differ.
        _site.Server.Admission = Admission.Refuse;
        using var app = new TestApp(options => _site.Options(options) with { ContentDirectory = player.Path });

        Assert.Equal("shipped", app.Await(AssetSystem.LoadAssetAsync<TextAsset>("Text/a.txt")).Text);
    }

    [Theory]
    [InlineData("{UpdateUrl}/extra/catalog")]
    [InlineData("{folder}/extra/catalog")]
    public void AFurtherCatalogIsLoadedUpdatedAndRemoved(string path)
    {
        string folder = Path.Combine(_site.Folder, "extra");
        // The site's main catalog was published before this asset was added, so the asset can be
        // found only through the catalog in the extra folder.
        _site.Add("Extra/x.txt", "one").Publish(folder);
        using var app = new TestApp(_site.Options);
        app.Await(AssetSystem.UpdateCatalogs());
        var locator = app.Await(AssetSystem.LoadContentCatalogAsync(path.Replace("{folder}", _site.Folder), true, null));
        Assert.Equal("one", app.Await(AssetSystem.LoadAssetAsync<TextAsset>("Extra/x.txt")).Text);

        _site.Add("Extra/x.txt", "two").Publish(folder);
        // Only the extra folder was published again, so the main catalog must not be listed.
        Assert.Equal([locator.Id], app.Await(AssetSystem.CheckForCatalogUpdates()));
        locator = Assert.Single(app.Await(AssetSystem.UpdateCatalogs([locator.Id])));
        Assert.Equal("two", app.Await(AssetSystem.LoadAssetAsync<TextAsset>("Extra/x.txt")).Text);

        AssetSystem.RemoveResourceLocator(locator);
        Assert.Empty(app.Await(AssetSystem.LoadResourceLocationsAsync("Extra")));
    }

    [Fact]
    public void AFurtherCatalogReplayedFromAnEarlierPublishLeavesTheSavedOneInUse()
    {
        string folder = Path.Combine(_site.Folder, "extra");
        var older = _site.Add("Extra/x.txt", "one").Publish(folder).Catalog;
        _site.Add("Extra/x.txt", "two").Publish(folder);
        Assert.Equal("two", Load());

        // The replayed catalog is a real earlier publish, so its content gives no reason to refuse
        // it; only its age does. Load starts a new app per call, which leaves the cache folder as
        // the one memory of the newer catalog.
        _site.Server.Once("/extra/catalog", Reply.File(older.File));
        Assert.Equal("two", Load());

        string Load()
        {
            using var app = new TestApp(_site.Options);
            var locator = app.Await(AssetSystem.LoadContentCatalogAsync("{UpdateUrl}/extra/catalog", true, null));
            app.Await(AssetSystem.DownloadDependenciesAsync(locator.Keys));
            return app.Await(AssetSystem.LoadAssetAsync<TextAsset>("Extra/x.txt")).Text;
        }
    }

    [Fact]
    public void AnAddedLocatorIsReplacedByTheCatalogAtItsRemoteLocation()
    {
        using var app = new TestApp(_site.Options);
        app.Await(AssetSystem.UpdateCatalogs());
        var remote = new AssetLocation("catalog", "{UpdateUrl}/content/catalog");
        AssetSystem.AddResourceLocator(new AssetLocator("current", []), _site.Catalog.Hash, remote);
        // Both locators point to the same remote catalog. The first carries its present hash and
        // is left alone, while the second has another hash and is replaced, keeping its id and its
        // place at the end of the list.
        AssetSystem.AddResourceLocator(new AssetLocator("outdated", []), "other", remote);

        var updated = Assert.Single(app.Await(AssetSystem.UpdateCatalogs()));

        Assert.Equal(("outdated", updated), (updated.Id, AssetSystem.ResourceLocators[^1]));
        Assert.Contains("Text/a.txt", updated.Keys);
    }

    [Fact]
    public void EachPublishIntoASiteRaisesTheNumberAndARepeatedOneLeavesTheCatalogAlone()
    {
        string path = Path.Combine(_site.Folder, AssetSystem.BuildPath, Catalog.FileName);
        var first = _site.Catalog;
        byte[] file = File.ReadAllBytes(path);

        Assert.True(first.Number > 0);
        // Unchanged content keeps its number and bytes, so players see no update.
        Assert.Equal(file, _site.Publish().Catalog.File);
        Assert.Equal(file, File.ReadAllBytes(path));
        Assert.True(_site.Add("Text/a.txt", "b").Publish().Catalog.Number > first.Number);

        // Publishing the earlier content again is how a site goes back, and that too is a new publish.
        _site.Add("Text/a.txt", "a").Publish(number: 4_000_000_000_000);
        // The explicit number above makes the next ones predictable: changed content gets exactly
        // one more than the last publish, even when it returns to an earlier text.
        Assert.Equal(4_000_000_000_001, _site.Add("Text/a.txt", "b").Publish().Catalog.Number);
        Assert.Equal(4_000_000_000_002, _site.Add("Text/a.txt", "a").Publish().Catalog.Number);
    }

    [Theory]
    [InlineData(-1L, "number -1 is not a whole number")]
    [InlineData(Catalog.MaxNumber + 1, "number 9007199254740992 is not a whole number")]
    [InlineData(null, "its number 9007199254740991 cannot be raised")]
    public void TheBuilderWritesNoNumberOutsideTheRangeThatAPlayerReads(long? number, string complaint)
    {
        // Without a number the builder raises the last one by itself, so the site is first brought
        // to the maximum, where no higher number exists.
        if (number is null)
            _site.Add("Text/a.txt", "b").Publish(number: Catalog.MaxNumber);
        // ToList reads the files now. A lazy query would read them after the refused publish and
        // compare the new state with itself. Order makes both listings line up.
        var before = Directory.GetFiles(Path.Combine(_site.Folder, AssetSystem.BuildPath)).Order().Select(File.ReadAllBytes).ToList();

        var refusal = Assert.Throws<ContentBuilder.BuildException>(() => _site.Add("Text/a.txt", "c").Publish(number: number));

        Assert.Contains(complaint, refusal.Message);
        Assert.Equal(before, Directory.GetFiles(Path.Combine(_site.Folder, AssetSystem.BuildPath)).Order().Select(File.ReadAllBytes));
    }

    [Fact]
    public void PlainHttpIsForLoopbackOnlyAlsoAfterARedirectionByTheGame()
    {
        using var app = new TestApp(_site.Options);
        app.Await(AssetSystem.UpdateCatalogs());
        AssetSystem.InternalIdTransformFunc = location => $"http://mirror.invalid/{location.Address}";
        var download = AssetSystem.DownloadDependenciesAsync("Text");
        // The host only begins like a loopback address and is really a name, so a check by prefix
        // would let it through. The address changes after UpdateCatalogs, which still needs the
        // working site.
        AssetSystem.UpdateUrl = "http://127.0.0.1.invalid/";
        AssetHandle check = AssetSystem.CheckForCatalogUpdates();
        app.RunUntil(() => download.IsDone && check.IsDone);

        Assert.All([download, check], handle => Assert.Contains(UpdateSite.Rule, handle.Error!.Message));
    }
}
