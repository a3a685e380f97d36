using System.Security.Cryptography;
using System.Text;
using ContentBuilder;
using Engine;

namespace TestSupport;

/// <summary>A small update site with a key of its own, served by a <see cref="FaultServer"/>. Each folder is one bundle.</summary>
public sealed class TestSite : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ECDsa _key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private readonly SortedDictionary<string, byte[]> _assets = new(StringComparer.Ordinal);

    public TestSite() => Server.ServeFolder(Folder);

    public FaultServer Server { get; } = new();

    public string Folder => _folder.PathOf("site");

    /// <summary>A data folder that lasts as long as the site, so a second app finds what the first downloaded.</summary>
    public string DataDirectory => _folder.PathOf("data");

    /// <summary>Where an app keeps what it downloaded from the site.</summary>
    public string CacheFolder => Path.Combine(DataDirectory, "content", "main");

    public IEnumerable<string> CachedFiles => new DirectoryInfo(CacheFolder).GetFiles().Select(file => file.Name);

    /// <summary>The catalog of the last <see cref="Publish"/>.</summary>
    public Catalog Catalog { get; private set; } = null!;

    /// <summary>The paths of the bundles that were asked for, in order.</summary>
    public IReadOnlyList<string> BundleRequests =>
        [.. Server.Requests.Select(request => request.Path).Where(path => Path.GetExtension(path) == CatalogBundle.Extension)];

    /// <summary>For <c>new TestApp(site.Options)</c>.</summary>
    public WorldOptions Options(WorldOptions options) =>
        options with { UpdateUrl = $"{Server.Url}/", ContentKey = PublicKey, DataDirectory = DataDirectory };

    public string PublicKey => _key.ExportSubjectPublicKeyInfoPem();

    /// <summary>Adds or replaces an asset; it is served after the next <see cref="Publish"/>.</summary>
    public TestSite Add(string address, byte[] bytes)
    {
        _assets[address] = bytes;
        return this;
    }

    /// <inheritdoc cref="Add(string, byte[])"/>
    public TestSite Add(string address, string text) => Add(address, Encoding.UTF8.GetBytes(text));

    /// <param name="folder">Where the catalog and bundles go; by default to the site.</param>
    /// <param name="number">The catalog's number; by default the builder's own.</param>
    public TestSite Publish(string? folder = null, long? number = null)
    {
        var types = new TemplateTypes();
        var bundles = _assets.Select(asset => new AssetFile(asset.Key, asset.Value, null))
            .GroupBy(file => AssetAddress.FolderOf(file.Address))
            .Select(files => new PackedBundle([.. files], file => AssetKinds.Read(file, types).Dependencies));
        Catalog = BundleFolder.Write(folder ?? Path.Combine(Folder, AssetSystem.BuildPath), [.. bundles], _key, number);
        return this;
    }

    /// <summary>A catalog's file for a list written by hand, signed with the site's key.</summary>
    public byte[] Signed(byte[] list) => [.. _key.SignData(list, HashAlgorithmName.SHA256), .. list];

    public CatalogBundle BundleOf(string address) => Catalog.Bundles.Single(bundle => bundle.Assets.Any(asset => asset.Address == address));

    /// <summary>The request path of the bundle that holds an address.</summary>
    public string PathOf(string address) => $"/{AssetSystem.BuildPath}/{BundleOf(address).FileName}";

    /// <summary>The bytes of the bundle that holds an address.</summary>
    public byte[] BytesOf(string address) => File.ReadAllBytes(Folder + PathOf(address));

    public void Dispose()
    {
        Server.Dispose();
        _key.Dispose();
        _folder.Dispose();
    }
}
