/*
 * Runs a game module that lies in a temporary folder through the checkout's run script and reads
 * the player's output to judge it. The main test copies the example out, then goes round twice:
 * the first pass plays it as it is, and the files written at the end of that pass, with the
 * changed source, make the second an update. Both passes share one data folder, so order matters.
 * The artifacts are checked only after the second pass. The other test hands over unfit folders
 * and expects one line of error.
 */
using System.Globalization;
using TestSupport;

namespace Player.Tests.Content;

/// <summary>The guide's example, copied to a folder far from the checkout, run and updated with <c>./run --module</c> alone.</summary>
public sealed class OutsideModuleTests
{
    private const string Ready = "Tap ready";

    [Fact]
    public void RunBuildsHostsAndUpdatesTheGuidesExampleFromAFolderOutsideTheCheckout()
    {
        using var module = new TempFolder();
        using var data = new TempFolder();
        CopyExample(module.Path);
        string state = File.ReadAllText(module.PathOf("TapState.cs"));
        string config = File.ReadAllText(Repository.PathOf("content/Config/GameAppConfig.asset"));
        // Replace leaves a text alone when it finds no match, so without this check a reworded
        // example would make both passes run the same source.
        Assert.Contains($"\"{Ready}\"", state);

        foreach (string ready in (string[])[Ready, $"{Ready}, second copy"])
        {
            // The first pass swaps the text for itself; the second makes it "Tap ready, second
            // copy", which appears only if the module was built anew and its code reached the
            // player.
            module.Write("TapState.cs", state.Replace($"\"{Ready}\"", $"\"{ready}\""));
            using var run = new PlayerProcess(new PlayerLaunch
            {
                Command = [Repository.PathOf("run"), "--module", module.Path],
                Arguments = ["--headless", "--data-dir", data.Path],
            });

            run.WaitForLine(ready);
            run.WaitUntil(
                () => run.Lines.Any(line => line.Contains("The game server is http://127.0.0.1:", StringComparison.Ordinal)),
                () => "The module never found its game server.");
            Assert.Equal(0, run.Quit(PlayerProcess.Interrupt));

            // The second copy brings a channel of its own, for its player and its site alone, and a file for the site to serve.
            module.Write("GameAppConfig.asset", config.Replace("\"GoogleStore\" }", "\"TapStore\" }"));
            module.Write("Site/notes/hello.txt", "hello");
        }

        // The new channel names the site's folder and stands in the module's player, while the
        // checkout's own built player must keep its settings unchanged.
        Assert.True(File.Exists(Repository.PathOf("artifacts/site/TapStore_Debug/Version.maggic")));
        Assert.Contains("\"TapStore\"", File.ReadAllText(Repository.PathOf("artifacts/module-player/content/Config/GameAppConfig.asset")));
        Assert.Equal(config, File.ReadAllText(Repository.Built("Player", "content/Config/GameAppConfig.asset")));
        Assert.Equal("hello", File.ReadAllText(Repository.PathOf("artifacts/site/notes/hello.txt")));
    }

    [Theory]
    [InlineData("", "{0} is no game module: it needs one project file and a Content folder beside it.")]
    [InlineData("Game.csproj Content/a.txt Site/content/b.txt", "{0}/Site/content would stand in the way of the site's bundles: give it another name.")]
    public void AFolderThatIsNoModuleIsToldInOneLine(string files, string line)
    {
        // The second case has a project file and a Content folder, so only the clash over
        // Site/content is left to report.
        using var folder = new TempFolder();
        foreach (string file in files.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            folder.Write(file, "");
        using var run = new PlayerProcess(new PlayerLaunch { Command = [Repository.PathOf("run"), "--module", folder.Path, "--headless"] });

        Assert.Equal(2, run.WaitForExit());
        Assert.Equal([string.Format(CultureInfo.InvariantCulture, line, folder.Path)], run.ErrorLines);
    }

    /// <summary>What a team would take: the sources and the content, without what a build in place has left.</summary>
    private static void CopyExample(string target)
    {
        string example = Repository.PathOf("docs/example");
        foreach (string file in Directory.EnumerateFiles(example, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(example, file);
            // Only the top folder counts: obj/a.txt is skipped, but Content/obj/a.txt is copied.
            if (relative is "packages.lock.json" || relative.Split(Path.DirectorySeparatorChar)[0] is "bin" or "obj")
                continue;

            // File.Copy creates no folders, and it throws if the target file exists, so the target
            // must start out empty.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(target, relative))!);
            File.Copy(file, Path.Combine(target, relative));
        }
    }
}
