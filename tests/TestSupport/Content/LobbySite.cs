using System.Diagnostics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace TestSupport;

/// <summary>The sample lobby's update site as the real content builder makes it, signed for the built player.</summary>
public static class LobbySite
{
    /// <summary>What the lobby logs once its first window is open.</summary>
    public const string ReadyLine = "Lobby ready";

    private static readonly Lazy<string> s_folder =
        new(() => Build(Repository.PathOf($"artifacts/test-sites/{Assembly.GetEntryAssembly()!.GetName().Name}")));

    /// <summary>Built once for each test process and shared. To change a site, <see cref="Build"/> one of your own.</summary>
    public static string Folder => s_folder.Value;

    /// <summary>The key that the builder signs with, run as <see cref="Build"/> runs it.</summary>
    private static string SigningKeyFile => Environment.GetEnvironmentVariable("CONTENT_SIGNING_KEY") is { Length: > 0 } named
        ? named
        : Repository.PathOf(".local/content-signing-key.pem");

    public static string Content => Repository.PathOf("samples/Lobby/Content");

    public static string Module => Repository.Built("Lobby", "HotFix.dll");

    public static string PublicKey
    {
        get
        {
            _ = Folder;
            return File.ReadAllText(Repository.Built("Player", AssetSystem.PublicKeyFile));
        }
    }

    /// <summary>For <c>new TestApp(LobbySite.At(url))</c>, with the URL of a server of <see cref="Folder"/>.</summary>
    public static Func<WorldOptions, WorldOptions> At(string url) => options => options with { UpdateUrl = url, ContentKey = PublicKey };

    /// <summary>The lobby's assembly with another text of the same length in place of the <see cref="ReadyLine"/>.</summary>
    public static byte[] ModuleSaying(string text)
    {
        byte[] module = File.ReadAllBytes(Module);
        Encoding.Unicode.GetBytes(text).CopyTo(module, module.AsSpan().IndexOf(Encoding.Unicode.GetBytes(ReadyLine)));
        return module;
    }

    /// <summary>
    /// Copies a built site over another folder and signs its catalog anew, numbered above the one that was there, as a build of the
    /// same content into that folder would. It is how a site goes back to earlier content.
    /// </summary>
    public static void Republish(string site, string into)
    {
        string publicKey = PublicKey;
        string CatalogIn(string folder) => Path.Combine(folder, AssetSystem.BuildPath, Catalog.FileName);
        var catalog = Catalog.Open(File.ReadAllBytes(CatalogIn(site)), publicKey);
        long number = File.Exists(CatalogIn(into)) ? Catalog.Open(File.ReadAllBytes(CatalogIn(into)), publicKey).Number : 0;
        if (Directory.Exists(into))
            Directory.Delete(into, recursive: true);
        foreach (string file in Directory.GetFiles(site, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(into, Path.GetRelativePath(site, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        using var key = ECDsa.Create();
        key.ImportFromPem(File.ReadAllText(SigningKeyFile));
        File.WriteAllBytes(CatalogIn(into), Catalog.Sign(catalog.Bundles, key, Math.Max(number, catalog.Number) + 1).File);
    }

    /// <summary>Builds a site with the same key and answers its folder. What is left out is the lobby's or the built player's.</summary>
    /// <exception cref="InvalidOperationException">With the builder's complaint.</exception>
    public static string Build(string site, string? content = null, string? module = null, string? builtIn = null, string? player = null)
    {
        var run = RunBuilder(
            "--content", content ?? Content,
            "--module", module ?? Module,
            "--built-in", builtIn ?? Repository.PathOf("content"),
            "--site", site,
            "--player", player ?? Repository.Built("Player", ""),
            "--player-key");
        return run.ExitCode == 0 ? site : throw new InvalidOperationException(run.Errors);
    }

    /// <summary>Runs the content builder from the checkout's root, where it finds the development key.</summary>
    public static (int ExitCode, string Output, string Errors) RunBuilder(params string[] arguments)
    {
        using var builder = Process.Start(new ProcessStartInfo(Repository.Built("ContentBuilder", "ContentBuilder"), arguments)
        {
            WorkingDirectory = Repository.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = builder.StandardOutput.ReadToEndAsync();
        string errors = builder.StandardError.ReadToEnd();
        builder.WaitForExit();
        return (builder.ExitCode, output.Result, errors);
    }
}
