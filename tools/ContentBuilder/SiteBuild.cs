using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Framework;

namespace ContentBuilder;

/// <summary>One build: checks the content, then writes the update site and what the player needs to trust it.</summary>
internal sealed record SiteBuild(string Content, string Module, string BuiltIn, string Site, string Player)
{
    private const string CodeFolder = "Assets/_Resources/Dll";

    /// <summary>Nothing is written unless every file is sound.</summary>
    public Catalog Run(ECDsa key)
    {
        using var check = new ContentCheck(BuiltIn, Module);
        check.Run(Content);
        var settings = BuildSettings.Read();
        var bundles = Pack(check);
        var catalog = BundleFolder.Write(Path.Combine(Site, AssetSystem.BuildPath), bundles, key);
        byte[] version = Encoding.UTF8.GetBytes(settings.Version);
        foreach (string server in (string[])["Release", "Debug"])
            OutputFile.Write(Path.Combine(Site, $"{settings.Channel}_{server}", "Version.maggic"), version);

        OutputFile.Write(Path.Combine(Player, AssetSystem.PublicKeyFile), Encoding.ASCII.GetBytes(key.ExportSubjectPublicKeyInfoPem()));
        string shipped = Path.Combine(Player, "content", AssetSystem.StreamingAssetsSubFolder);
        if (settings.IsBuildIn)
            BundleFolder.Write(shipped, bundles, key, catalog.Number);
        else if (Directory.Exists(shipped))
            Directory.Delete(shipped, recursive: true);
        return catalog;
    }

    private static AssetFile CodeFile(string name, string path) => new($"{CodeFolder}/{name}.dll.bytes", File.ReadAllBytes(path), null);

    private static AssetFile CodeFileIn(string folder, string name) => CodeFile(name, Path.Combine(folder, $"{name}.dll"));

    /// <summary>One bundle for each folder, and one for each assembly, since each of those changes at its own pace.</summary>
    private List<PackedBundle> Pack(ContentCheck check)
    {
        var files = AssetLocator.AddressesIn(Content).Select(address => AssetFile.Read(address, Path.Combine(Content, address))).ToList();
        var code = CodeFiles();
        if (files.Find(file => code.Any(added => added.Address == file.Address)) is { } taken)
            throw new BuildException($"\"{taken.Address}\" is added by the build, and cannot be in the content too.");

        var groups = files.GroupBy(file => AssetAddress.FolderOf(file.Address)).Select(folder => folder.ToArray()).Concat(code.Chunk(1));
        return [.. groups.Select(group => new PackedBundle(group, check.DependenciesOf))];
    }

    /// <summary>The five metadata images, then the game module.</summary>
    private AssetFile[] CodeFiles()
    {
        string runtime = RuntimeEnvironment.GetRuntimeDirectory();
        string shell = Path.GetDirectoryName(typeof(GameApp).Assembly.Location)!;
        return
        [
            CodeFileIn(runtime, "System.Runtime"),
            CodeFileIn(runtime, "System"),
            CodeFileIn(runtime, "System.Core"),
            CodeFileIn(shell, "Framework"),
            CodeFileIn(shell, "Providers"),
            CodeFile("HotFix", Module),
        ];
    }
}
