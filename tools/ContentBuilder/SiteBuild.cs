using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Framework;

namespace ContentBuilder;

/// <summary>One build: checks the content, then writes the update site and what the player needs to trust it.</summary>
/// <param name="Player">A built player's folder, or null for a site alone.</param>
/// <param name="TrustKey">Whether to write the signing key's public half into <paramref name="Player"/>.</param>
internal sealed record SiteBuild(string Content, string Module, string BuiltIn, string Site, string? Player, bool TrustKey)
{
    private const string CodeFolder = "Assets/_Resources/Dll";

    /// <summary>Nothing is written unless every file is sound.</summary>
    public Catalog Run(ECDsa key)
    {
        using var check = new ContentCheck(BuiltIn, Module);
        check.Run(Content);
        var settings = BuildSettings.Read();
        if (Player is not null && !TrustKey && !Trusts(Player, key))
        {
            throw new BuildException(
                $"The player in {Player} trusts another key or none, so it would refuse this site. Give {Program.PlayerKeyOption} to make it trust this one.");
        }

        var bundles = Pack(check);
        var catalog = BundleFolder.Write(Path.Combine(Site, AssetSystem.BuildPath), bundles, key);
        byte[] version = Encoding.UTF8.GetBytes(settings.Version);
        foreach (string server in (string[])["Release", "Debug"])
            OutputFile.Write(Path.Combine(Site, $"{settings.Channel}_{server}", "Version.maggic"), version);

        if (Player is not null)
            WritePlayer(Player, settings, bundles, key, catalog.Number);
        return catalog;
    }

    /// <summary>A player is re-keyed only when asked, since it then refuses every site signed with its old key.</summary>
    private void WritePlayer(string player, BuildSettings settings, List<PackedBundle> bundles, ECDsa key, long number)
    {
        // Said only when the player did not trust this key before, since it then refuses the sites of the key it had.
        if (TrustKey && !Trusts(player, key))
        {
            OutputFile.Write(KeyFileOf(player), Encoding.ASCII.GetBytes(key.ExportSubjectPublicKeyInfoPem()));
            Console.WriteLine($"The player in {player} now trusts the signing key.");
        }

        string shipped = Path.Combine(player, "content", AssetSystem.StreamingAssetsSubFolder);
        if (settings.IsBuildIn)
            BundleFolder.Write(shipped, bundles, key, number, keepPrevious: false);
        else if (Directory.Exists(shipped))
            Directory.Delete(shipped, recursive: true);
    }

    private static string KeyFileOf(string player) => Path.Combine(player, AssetSystem.PublicKeyFile);

    private static bool Trusts(string player, ECDsa key) =>
        File.Exists(KeyFileOf(player)) && File.ReadAllText(KeyFileOf(player)) == key.ExportSubjectPublicKeyInfoPem();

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
