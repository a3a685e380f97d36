using System.CommandLine;
using System.Security.Cryptography;

namespace ContentBuilder;

/// <summary>Reads the options and runs the build. A fault of the input is told in plain lines, with exit code 1.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        var content = Required<DirectoryInfo>("--content", "The downloadable content.").AcceptExistingOnly();
        var module = Required<FileInfo>("--module", "The game module's assembly.").AcceptExistingOnly();
        var builtIn = Required<DirectoryInfo>("--built-in", "The player's own content, with the configuration.").AcceptExistingOnly();
        var site = Required<DirectoryInfo>("--site", "Gets the bundles, the catalog and the version files.");
        var player = Required<DirectoryInfo>("--player", "Gets the public key, and with \"IsBuildIn\" the catalog and bundles too.");
        var command = new RootCommand(
            $"Builds an update site, signed with the key in the file that {SigningKey.Variable} names, or else in {SigningKey.LocalFile}.")
        {
            content, module, builtIn, site, player,
        };
        command.SetAction(given => Run(new SiteBuild(
            given.GetRequiredValue(content).FullName,
            given.GetRequiredValue(module).FullName,
            given.GetRequiredValue(builtIn).FullName,
            given.GetRequiredValue(site).FullName,
            given.GetRequiredValue(player).FullName)));
        return command.Parse(arguments).Invoke();
    }

    private static Option<T> Required<T>(string name, string description) => new(name) { Description = description, Required = true };

    private static int Run(SiteBuild build)
    {
        try
        {
            using var key = SigningKey.Load();
            var bundles = build.Run(key).Bundles;
            long kilobytes = bundles.Sum(bundle => (long)bundle.Length) / 1024;
            Console.WriteLine($"Content: {bundles.Sum(bundle => bundle.Assets.Count)} assets in {bundles.Count} bundles, {kilobytes} KB.");
            return 0;
        }
        catch (Exception error) when (error is BuildException or IOException or UnauthorizedAccessException or CryptographicException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
