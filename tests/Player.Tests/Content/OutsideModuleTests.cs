using System.Text.RegularExpressions;
using TestSupport;

namespace Player.Tests.Content;

/// <summary>A game module kept in a folder of its own, far from the checkout, run and updated with <c>./run --module</c> alone.</summary>
public sealed class OutsideModuleTests
{
    /// <summary>The project file that the guide shows, so that it is the one that is built.</summary>
    private static string Project => Regex.Match(
        File.ReadAllText(Repository.PathOf("docs/guide.md")),
        @"```xml\n(?<project><Project Sdk=.*?\$\(ZorvoRoot\).*?</Project>)\n```",
        RegexOptions.Singleline).Groups["project"].Value;

    [Fact]
    public void RunBuildsHostsAndUpdatesAModuleFromAFolderOutsideTheCheckout()
    {
        using var module = new TempFolder();
        using var data = new TempFolder();
        Assert.Contains("$(ZorvoRoot)", Project);
        module.Write("Outside.csproj", Project);
        module.Write("Content/Assets/_Resources/Texts/Greeting.txt", "hello");

        foreach (string round in (string[])["first", "second"])
        {
            module.Write("Main.cs", MainSaying($"Outside module, {round} copy"));
            using var run = new PlayerProcess(new PlayerLaunch
            {
                Command = [Repository.PathOf("run"), "--module", module.Path],
                Arguments = ["--headless", "--data-dir", data.Path],
            });

            run.WaitForLine($"Outside module, {round} copy");
            Assert.Equal(0, run.Quit(PlayerProcess.Interrupt));
        }
    }

    [Fact]
    public void AFolderWithoutAModuleIsToldInOneLine()
    {
        using var folder = new TempFolder();
        using var run = new PlayerProcess(new PlayerLaunch { Command = [Repository.PathOf("run"), "--module", folder.Path, "--headless"] });

        Assert.NotEqual(0, run.WaitForExit());
        Assert.Equal([$"{folder.Path} is no game module: it needs one project file and a Content folder beside it."], run.ErrorLines);
    }

    private static string MainSaying(string line) => $$"""
        using Engine;
        using Framework;
        using Framework.Logic.Modules;

        namespace HotFix;

        public sealed class Main
        {
            public void OnStarUp()
            {
                GameApp.View.CloseView(ViewName.CheckAssetsViewModule);
                EngineLog.Info("{{line}}");
            }
        }
        """;
}
