/*
 * Runs the content builder on a tiny project in a temporary folder and checks the site it writes,
 * or its complaints when the input is broken. The constructor lays out a built-in and a content
 * tree, which single tests then spoil or change. Build writes a site under the given name and
 * returns its folder. The builds of a test share one player folder, where PublicKey finds the key
 * that opens a catalog, so a Build has to come first.
 */
using Engine;
using TestSupport;

namespace Player.Tests.Content;

public sealed class ContentBuilderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public ContentBuilderTests()
    {
        _folder.Write("built-in/Config/GameAppConfig.asset", File.ReadAllText(Repository.PathOf("content/Config/GameAppConfig.asset")));
        _folder.Write("content/Art/face.png", TestImage.Png(2, 2, (_, _) => Color32.White));
        _folder.Write("content/UI/Card.prefab", """{ "Image": { "Sprite": "Art/face.png" } }""");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheSameInputGivesTheSameBundlesWithVersionFilesAndAPublicKey()
    {
        var first = Open(Build("first"));
        var second = Open(Build("second"));
        byte[] catalog = File.ReadAllBytes(_folder.PathOf("first/content/catalog"));

        // Each site numbers its own publishes, and a build of the same input again is no new publish.
        Assert.Equal(Listed(first), Listed(second));
        // Building into the same site again must leave the catalog identical byte for byte, its
        // publish number included.
        Assert.Equal(catalog, Open(Build("first")).File);
        // The hash is worked out from the second site's files, so the bundles themselves have to
        // match and not just what the catalogs say.
        Assert.All(first.Bundles, bundle => Assert.Equal(bundle.Hash, HashOf($"second/content/{bundle.FileName}")));
        var assets = first.Bundles.SelectMany(bundle => bundle.Assets).ToDictionary(asset => asset.Address);
        Assert.Equal(["Art/face.png"], assets["UI/Card.prefab"].Dependencies);
        // The content folder holds no such files, so these six assemblies are added by the build.
        Assert.Equal(6, assets.Keys.Count(address => address.EndsWith(".dll.bytes", StringComparison.Ordinal)));
        Assert.True(Version.TryParse(File.ReadAllText(_folder.PathOf("first/GoogleStore_Release/Version.maggic")), out _));
        // A PEM private key has the word PRIVATE in its header line, so this would catch the wrong
        // half of the pair.
        Assert.DoesNotContain("PRIVATE", PublicKey());

        string HashOf(string file) => CatalogBundle.HashOf(File.ReadAllBytes(_folder.PathOf(file)));
        IEnumerable<string> Listed(Catalog catalog) => catalog.Bundles.SelectMany(
            bundle => bundle.Assets.Select(asset => $"{bundle.Hash} {asset.Address} {string.Join(' ', asset.Dependencies)}"));
        Catalog Open(string site) => Catalog.Open(File.ReadAllBytes(Path.Combine(site, "content/catalog")), PublicKey());
    }

    [Fact]
    public void EveryBrokenFileIsNamedAndNothingIsWritten()
    {
        // Four different mistakes: an unknown component, a sprite that doesn't exist, a picture
        // that is no PNG, and a built-in prefab that uses a sprite found only under content. One
        // message has to name them all, so the build can't stop at the first.
        _folder.Write("content/UI/Typo.prefab", """{ "Imag": {} }""");
        _folder.Write("content/UI/Dangling.prefab", """{ "Image": { "Sprite": "Art/gone.png" } }""");
        _folder.Write("content/Art/Cut.png", "PNG");
        _folder.Write("built-in/Early.prefab", """{ "Image": { "Sprite": "Art/face.png" } }""");

        string complaint = Assert.Throws<InvalidOperationException>(() => Build("site")).Message;

        string[] named = ["UI/Typo.prefab(1,", "UI/Dangling.prefab(1,", "Art/Cut.png", "Early.prefab(1,"];
        Assert.All(named, file => Assert.Contains(file, complaint));
        Assert.False(Directory.Exists(_folder.PathOf("site")));
    }

    [Fact]
    public void AnAssetReferenceThatLeadsNowhereFailsTheBuild()
    {
        // Links are relative to the asset's own folder: ./Card.prefab becomes UI/Card.prefab,
        // which exists, and ./Gone.prefab becomes UI/Gone.prefab, which doesn't.
        _folder.Write("content/UI/Links.asset", """{ "LinkList": { "Links": ["./Card.prefab", "./Gone.prefab"] } }""");

        // This test assembly is passed as the module so that the builder can find the LinkList
        // type named in the asset.
        string complaint = Assert.Throws<InvalidOperationException>(() => Build("site", typeof(LinkList).Assembly.Location)).Message;

        // Anchored at both ends, so the missing link must be the only complaint and the good one
        // goes unmentioned.
        Assert.Matches("""^UI/Links.asset\(1,\d+\): there is no asset at "UI/Gone.prefab".\n$""", complaint);
    }

    [Fact]
    public void ASiteNeedsNoPlayerAndAPlayerIsMadeToTrustTheKeyOnlyWhenAsked()
    {
        string[] site = ["--content", _folder.PathOf("content"), "--module", LobbySite.Module, "--built-in", _folder.PathOf("built-in")];
        string player = _folder.PathOf("player");
        string keyFile = Path.Combine(player, AssetSystem.PublicKeyFile);

        Assert.Equal(0, LobbySite.RunBuilder([.. site, "--site", _folder.PathOf("alone")]).ExitCode);
        Assert.True(File.Exists(_folder.PathOf("alone/content/catalog")));
        Assert.False(Directory.Exists(player));

        // A key that isn't the builder's stands in the player. Without --player-key the build must
        // fail, leave that key alone and write no site.
        _folder.Write($"player/{AssetSystem.PublicKeyFile}", "another key");
        var refused = LobbySite.RunBuilder([.. site, "--site", _folder.PathOf("refused"), "--player", player]);
        Assert.Equal((1, "another key"), (refused.ExitCode, File.ReadAllText(keyFile)));
        Assert.Contains("--player-key", refused.Errors);
        Assert.False(Directory.Exists(_folder.PathOf("refused")));

        var told = LobbySite.RunBuilder([.. site, "--site", _folder.PathOf("told"), "--player", player, "--player-key"]);
        Assert.Equal(0, told.ExitCode);
        Assert.Contains($"The player in {player} now trusts the signing key.", told.Output);
        // The player holds the signing key by now, so the option is no longer needed, even for
        // another site. Giving it again changes nothing and so reports nothing.
        Assert.Equal(0, LobbySite.RunBuilder([.. site, "--site", _folder.PathOf("again"), "--player", player]).ExitCode);
        var toldAgain = LobbySite.RunBuilder([.. site, "--site", _folder.PathOf("again"), "--player", player, "--player-key"]);
        Assert.Equal(0, toldAgain.ExitCode);
        Assert.DoesNotContain("trusts", toldAgain.Output);
    }

    [Fact]
    public void ARebuildKeepsTheBundlesOfThePreviousCatalogAndNoOlderOnes()
    {
        var catalogs = new List<Catalog>();
        foreach (var colour in (Color32[])[Color32.White, new Color32(200, 0, 0, 255), new Color32(0, 0, 200, 255)])
        {
            // A new colour changes the picture's bytes and so the bundle that holds it, while
            // bundles without it can stay the same.
            _folder.Write("content/Art/face.png", TestImage.Png(2, 2, (_, _) => colour));
            string site = Build("site");
            catalogs.Add(Catalog.Open(File.ReadAllBytes(Path.Combine(site, "content/catalog")), PublicKey()));
        }

        var kept = Directory.GetFiles(_folder.PathOf("site/content"), $"*{CatalogBundle.Extension}").Select(Path.GetFileName);
        // Distinct is needed because a bundle that didn't change is listed in both catalogs under
        // one file name.
        string[] expected = [.. catalogs[1].Bundles.Concat(catalogs[2].Bundles).Select(bundle => bundle.FileName).Distinct()];
        Assert.Equal(expected.Order(), kept.Order());
        // Makes sure that the first build had a bundle which the later ones dropped. Without one,
        // the comparison above would prove nothing about removal.
        Assert.Contains(catalogs[0].Bundles, bundle => !expected.Contains(bundle.FileName));
    }

    [Fact]
    public void TheHelpGivesEveryOptionALineOfItsOwn()
    {
        var help = LobbySite.RunBuilder("--help");

        Assert.Equal(0, help.ExitCode);
        // The space after the option keeps --player from also matching the line of --player-key.
        foreach (string option in (string[])["--content", "--module", "--built-in", "--site", "--player", "--player-key"])
            Assert.Single(help.Output.Split('\n'), line => line.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
    }

    private string PublicKey() => File.ReadAllText(_folder.PathOf($"player/{AssetSystem.PublicKeyFile}"));

    private string Build(string site, string? module = null) =>
        LobbySite.Build(_folder.PathOf(site), _folder.PathOf("content"), module, _folder.PathOf("built-in"), _folder.PathOf("player"));

    /// <summary>
    /// The asset's JSON refers to this class and its field by name, so renaming either means
    /// changing that text as well.
    /// </summary>
    private sealed class LinkList : DataAsset
    {
        public List<AssetLink> Links = [];
    }
}
