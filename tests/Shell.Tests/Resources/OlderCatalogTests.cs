using System.Text.Json.Nodes;
using Engine;
using TestSupport;

namespace Shell.Tests.Resources;

public sealed class OlderCatalogTests : IDisposable
{
    private const string Downloaded = "need True, finished True";
    private const string UpToDate = "need False, finished True";
    private const string Failed = "finished False";
    private const string CatalogPath = "/content/catalog";
    private const int SignatureLength = 64;

    private readonly TestSite _site = new TestSite().Add("A/a.txt", "first").Add("B/b.txt", "b").Publish();
    private readonly Catalog _first, _second;

    /// <summary>Each test starts with the second publish cached, and the first one's catalog kept for a replay.</summary>
    public OlderCatalogTests()
    {
        _first = _site.Catalog;
        _second = _site.Add("A/a.txt", "second").Publish().Catalog;
        using var app = UpdateRun.StartApp(_site);
        Assert.Equal(Downloaded, UpdateRun.Complete(app));
    }

    private string SavedCatalog => Path.Combine(_site.CacheFolder, Catalog.FileName);

    public void Dispose() => _site.Dispose();

    [Theory]
    [InlineData("older")]
    [InlineData("numberless")]
    public void AReplayedCatalogOfAnEarlierPublishIsPassedOverAsWhenNothingChanged(string replay)
    {
        var (file, number) = replay == "older" ? (_first.File, _first.Number) : (Numberless(_second), 0);
        int requests = _site.Server.Requests.Count;
        _site.Server.Once(CatalogPath, Reply.File(file));
        using (var app = UpdateRun.StartApp(_site))
        {
            Assert.Equal(UpToDate, UpdateRun.Complete(app));
            Assert.Equal("second", UpdateRun.Read(app, "A/a.txt"));
            Assert.True(app.Log.Contains($"number {number},") && app.Log.Contains($"number {_second.Number}"));
        }

        Assert.Equal([CatalogPath], _site.Server.Requests.Skip(requests).Select(request => request.Path));
        Assert.Equal(_second.Hash, Catalog.Open(File.ReadAllBytes(SavedCatalog), _site.PublicKey).Hash);
    }

    /// <param name="saved">What is left of the saved catalog: a damaged file, or an older catalog beside a higher number.</param>
    [Theory]
    [InlineData("damaged")]
    [InlineData("older")]
    public void APlayerThatLostItsCatalogIsNotTakenBackByAnOlderOneButEndsInTheTipUntilItFindsOneNotOlder(string saved)
    {
        if (saved == "damaged")
            File.WriteAllText(SavedCatalog, "damaged");
        else
            File.WriteAllBytes(SavedCatalog, _first.File);
        _site.Server.Once(CatalogPath, Reply.File(_first.File));
        using (var app = UpdateRun.StartApp(_site))
        {
            Assert.Equal(Failed, UpdateRun.Complete(app));
            Assert.True(app.Log.Contains($"number {_first.Number}, older than number {_second.Number}")
                && app.Log.Contains("no content of that one is here"));
            Assert.DoesNotContain("A/a.txt", AssetSystem.ResourceLocators.SelectMany(locator => locator.Keys));
        }

        using var later = UpdateRun.StartApp(_site);
        Assert.Equal(UpToDate, UpdateRun.Complete(later));
        Assert.Equal("second", UpdateRun.Read(later, "A/a.txt"));
    }

    /// <summary>
    /// A cold player's first update stops after the catalog was kept; the site then serves its previous catalog again. The player goes
    /// on with the catalog it kept, and fetches that one's bundles by name for as long as it takes.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("negative")]
    public void AColdPlayerWhoseFirstUpdateStoppedGoesOnWithTheCatalogItKept(string served)
    {
        Directory.Delete(_site.DataDirectory, recursive: true);
        string bundle = _site.PathOf("A/a.txt");
        _site.Server.On(bundle, new Reply(404));
        if (served == "negative")
        {
            // A number below 0 is no number: the first update is refused outright, and nothing is kept.
            var list = JsonNode.Parse(_second.File.AsSpan(SignatureLength))!.AsObject();
            list["number"] = -1;
            _site.Server.Once(CatalogPath, Reply.File(_site.Signed(System.Text.Encoding.UTF8.GetBytes(list.ToJsonString()))));
        }

        using (var first = UpdateRun.StartApp(_site))
        {
            Assert.Equal(served == "negative" ? Failed : "need True, finished False", UpdateRun.Complete(first));
            Assert.True(served != "negative" || first.Log.Contains("its number -1 is not a whole number"));
        }

        _site.Server.On(CatalogPath, Reply.File(_first.File));
        using var app = UpdateRun.StartApp(_site);
        Assert.Equal(served == "negative" ? Downloaded : "need True, finished False", UpdateRun.Complete(app));
        if (served == "missing")
        {
            _site.Server.On(bundle, request => Reply.FromFolder(_site.Folder, request));
            Assert.Equal(Downloaded, UpdateRun.Complete(app));
        }

        Assert.Equal(served == "negative" ? "first" : "second", UpdateRun.Read(app, "A/a.txt"));
    }

    [Fact]
    public void ACatalogThatIsNotOlderIsTakenAlsoByAPlayerThatHeldOneWithoutANumber()
    {
        Directory.Delete(_site.DataDirectory, recursive: true);
        _site.Server.Once(CatalogPath, Reply.File(Numberless(_second)));
        Assert.Equal("second", Run());

        _site.Add("A/a.txt", "third").Publish();
        Assert.Equal("third", Run());

        // An equal number is the same publish as far as order goes; the catalog is taken as any other that changed.
        _site.Add("A/a.txt", "fourth").Publish(number: _site.Catalog.Number);
        Assert.Equal("fourth", Run());

        string Run()
        {
            using var app = UpdateRun.StartApp(_site);
            Assert.Equal(Downloaded, UpdateRun.Complete(app));
            return UpdateRun.Read(app, "A/a.txt");
        }
    }

    /// <summary>The same list as a catalog published before there were numbers would carry it.</summary>
    private byte[] Numberless(Catalog catalog)
    {
        var list = JsonNode.Parse(catalog.File.AsSpan(SignatureLength))!.AsObject();
        list.Remove("number");
        return _site.Signed(System.Text.Encoding.UTF8.GetBytes(list.ToJsonString()));
    }
}
