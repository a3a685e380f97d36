/*
 * Turns the command line into one SiteBuild, runs it and turns the outcome into an exit code. The
 * parser checks the options first, with the validator that ties two of them together, and the
 * action starts only when it found no error. What Run returns becomes the result of Main.
 */
using System.CommandLine;
using System.Security.Cryptography;

namespace ContentBuilder;

/// <summary>Reads the options and runs the build. A fault of the input is told in plain lines, with exit code 1.</summary>
internal static class Program
{
    /// <summary>Named in the complaint about a player that trusts another key.</summary>
    public const string PlayerKeyOption = "--player-key";

    private static int Main(string[] arguments)
    {
        // A path that does not exist is refused while parsing, before any work is done. The option
        // for the site has no such check, so a folder that is not there yet gets through.
        var content = Required<DirectoryInfo>("--content", "folder", "The module's downloadable content.").AcceptExistingOnly();
        var module = Required<FileInfo>("--module", "HotFix.dll", "The module's built assembly.").AcceptExistingOnly();
        var builtIn = Required<DirectoryInfo>("--built-in", "folder", "The player's own content, with Config/GameAppConfig.asset.").AcceptExistingOnly();
        var site = Required<DirectoryInfo>("--site", "folder", "Gets the bundles, the catalog and the version files.");
        var player = new Option<DirectoryInfo>("--player")
        {
            HelpName = "folder",
            Description = "A built player; gets the bundles too when \"IsBuildIn\" is set.",
        };
        var playerKey = new Option<bool>(PlayerKeyOption) { Description = "Makes that player trust the signing key: writes its public half." };
        var command = new RootCommand(
            $"Builds an update site, signed with the key in the file that {SigningKey.Variable} names, or else in {SigningKey.LocalFile}.")
        {
            content, module, builtIn, site, player, playerKey,
        };
        command.Validators.Add(given =>
        {
            if (given.GetValue(playerKey) && given.GetValue(player) is null)
                given.AddError($"{PlayerKeyOption} needs --player.");
        });
        // FullName makes the paths absolute. Without its option the player is null, which
        // SiteBuild takes as a site alone, and the flag is false.
        command.SetAction(given => Run(new SiteBuild(
            given.GetRequiredValue(content).FullName,
            given.GetRequiredValue(module).FullName,
            given.GetRequiredValue(builtIn).FullName,
            given.GetRequiredValue(site).FullName,
            given.GetValue(player)?.FullName,
            given.GetValue(playerKey))));
        return command.Parse(arguments).Invoke();
    }

    private static Option<T> Required<T>(string name, string helpName, string description) =>
        new(name) { HelpName = helpName, Description = description, Required = true };

    private static int Run(SiteBuild build)
    {
        try
        {
            // The key is loaded before the build starts, so an unusable key ends the run before
            // any content is checked.
            using var key = SigningKey.Load();
            var bundles = build.Run(key).Bundles;
            // The lengths are added as long, since a sum of int throws past 2 GB. The division
            // drops the remainder: 2600 bytes are told as 2 KB.
            long kilobytes = bundles.Sum(bundle => (long)bundle.Length) / 1024;
            Console.WriteLine($"Content: {bundles.Sum(bundle => bundle.Assets.Count)} assets in {bundles.Count} bundles, {kilobytes} KB.");
            return 0;
        }
        catch (Exception error) when (error is BuildException or IOException or UnauthorizedAccessException or CryptographicException)
        {
            // Only the kinds of exception named in the filter become a plain line; others leave
            // this method.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
