/*
 * Plays content updates against a local server that records requests and can stall its replies.
 * The tests judge the player by three things: the lines it prints, the requests it sent, and the
 * catalog and bundles in its cache folder. Runs of one test share that data folder, so each starts
 * from what the last one left, and the request log keeps growing across them. The order of runs is
 * therefore part of the test.
 */
using Engine;
using TestSupport;

namespace Player.Tests.Content;

public sealed class UpdateTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FaultServer _server = new();

    private string Cache => _folder.PathOf("data/content/main");

    private int BundleRequests => _server.Requests.Count(IsForBundle);

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void ASecondRunDownloadsNothingAndChangedCodeArrivesAlthoughThePlayerIsKilledOnTheWay()
    {
        _server.ServeFolder(LobbySite.Folder);
        RunUntil(LobbySite.ReadyLine);
        int firstDownloads = BundleRequests;
        RunUntil(LobbySite.ReadyLine);
        // The count runs on from the first start, so an equal number means that the second run
        // asked for no bundle.
        Assert.Equal(firstDownloads, BundleRequests);

        var oldContent = SavedCatalog();
        AssertHeld(oldContent);
        string site = LobbySite.Build(_folder.PathOf("site"), module: _folder.Write("HotFix.dll", LobbySite.ModuleSaying("Lobby newer")));
        // Bundles stop after 1000 bytes while other replies, the catalog among them, arrive whole.
        // The player thus gets as far as saving the new catalog.
        _server.Always(request => Reply.FromFolder(site, request) with { StallAfter = IsForBundle(request) ? 1000 : null });
        // Waits for exactly one partial file of exactly 1000 bytes; leaving the block then ends
        // the player in mid-download.
        using (var killed = Start())
            killed.WaitUntil(() => new DirectoryInfo(Cache).GetFiles("*.partial") is [{ Length: 1000 }], () => "No download began.");

        // The player goes on with the catalog that it verified, and keeps the old bundles until that one is whole.
        var newContent = Catalog.Open(File.ReadAllBytes(Path.Combine(site, AssetSystem.BuildPath, Catalog.FileName)), LobbySite.PublicKey);
        Assert.Equal(newContent.Hash, SavedCatalog().Hash);
        AssertHeld(oldContent);

        _server.ServeFolder(site);
        RunUntil("Lobby newer");
        Assert.Equal(newContent.Hash, SavedCatalog().Hash);
        AssertHeld(newContent);
        // Skipping the first run's downloads is enough, since the second run added none.
        var laterDownloads = _server.Requests.Where(IsForBundle).Skip(firstDownloads);
        // Two requests are left: the stalled one, without a range, and the one that resumes at
        // byte 1000. A third would mean that an unchanged bundle was fetched again, and a missing
        // range that the partial file was thrown away.
        Assert.Equal([null, "bytes=1000-"], laterDownloads.Select(request => request.Header("Range")));
    }

    [Fact]
    public void APlayerBuiltWithItsContentInsideAsksNoServer()
    {
        const string Config = "Config/GameAppConfig.asset";
        using var copy = new PlayerCopy();
        string settings = File.ReadAllText(Repository.PathOf($"content/{Config}"));
        // The setting is changed in the copy alone, so the player that other tests start keeps
        // False.
        copy.Write(Config, settings.Replace("IsBuildIn\", \"info\": \"False", "IsBuildIn\", \"info\": \"True"));
        LobbySite.Build(_folder.PathOf("site"), builtIn: Path.Combine(copy.Folder, "content"), player: copy.Folder);

        using var player = Start(copy.Command);
        player.WaitForLine("资源在包内，不需要检查!");
        player.WaitForLine(LobbySite.ReadyLine);

        // The lobby's list of services is no content, and is asked for all the same.
        Assert.DoesNotContain(_server.Requests, request => request.Path != "/services.json");
    }

    private static bool IsForBundle(RecordedRequest request) => request.Path.EndsWith(CatalogBundle.Extension, StringComparison.Ordinal);

    private PlayerProcess Start(string[]? command = null) => new(new PlayerLaunch
    {
        Command = command,
        Arguments = ["--headless", "--data-dir", _folder.PathOf("data"), "--update-url", _server.Url],
    });

    private void RunUntil(string line)
    {
        using var player = Start();
        player.WaitForLine(line);
    }

    private Catalog SavedCatalog() => Catalog.Open(File.ReadAllBytes(Path.Combine(Cache, Catalog.FileName)), LobbySite.PublicKey);

    /// <summary>Every bundle that the catalog lists is in the cache, and sound.</summary>
    private void AssertHeld(Catalog catalog)
    {
        // A missing bundle fails too, because ReadAllBytes throws. Bundles in the cache that the
        // catalog does not list are not looked at.
        foreach (var bundle in catalog.Bundles)
            Assert.Equal(bundle.Hash, CatalogBundle.HashOf(File.ReadAllBytes(Path.Combine(Cache, bundle.FileName))));
    }
}
