using System.Diagnostics;
using System.Runtime.Versioning;
using TestSupport;

namespace Player.Tests;

/// <summary>
/// The real <c>./run</c> in a checkout of its own, whose built player is the real one and whose <c>dotnet</c> only says that it was asked.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class RunCommandTests : IDisposable
{
    private const string Builder = "dotnet was asked to";

    private readonly TempFolder _checkout = new();
    private readonly DateTime _built = DateTime.UtcNow.AddHours(-1);

    public RunCommandTests()
    {
        foreach (string script in Directory.GetFiles(Repository.PathOf("scripts"), "*.sh")
                     .Concat(((string[])["run", "bench", "test", "publish"]).Select(Repository.PathOf)))
            _checkout.Write(Path.GetRelativePath(Repository.Root, script), File.ReadAllBytes(script));

        // Folders count too, since one changes when a file is added.
        foreach (string file in (string[])["src/Player/Program.cs", "scripts/Standalone.props", "Directory.Build.props", "Directory.Packages.props"])
            File.SetLastWriteTimeUtc(_checkout.Write(file, ""), _built.AddMinutes(-1));
        foreach (string folder in (string[])["src", "src/Player"])
            Directory.SetLastWriteTimeUtc(_checkout.PathOf(folder), _built.AddMinutes(-1));

        _checkout.Write("samples/Lobby/Lobby.csproj", "");
        Directory.CreateDirectory(_checkout.PathOf("samples/Lobby/Content"));
        File.SetLastWriteTimeUtc(_checkout.Write("artifacts/.built", ""), _built);
        string player = _checkout.PathOf("artifacts/bin/Player/release/Player");
        Directory.CreateDirectory(Path.GetDirectoryName(player)!);
        File.CreateSymbolicLink(player, Repository.Built("Player", "Player"));

        string dotnet = _checkout.Write(
            "tools/dotnet", $"#!/bin/sh\necho \"{Builder} $* (greeting $DOTNET_NOLOGO, certificate $DOTNET_GENERATE_ASPNET_CERTIFICATE)\"\nexit 3\n");
        File.SetUnixFileMode(dotnet, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    /// <summary>Help and a bad option come from the player itself, before the display is looked for and without a build.</summary>
    [Theory]
    [InlineData(2, "'--fly'", "--fly")]
    [InlineData(2, "'--size'", "--size", "2")]
    [InlineData(1, "No display was found. Use --headless", "--size", "100x200")]
    public void WhileTheBuildIsCurrentTheOptionsAreAnsweredFirst(int exitCode, string line, params string[] arguments)
    {
        using var run = Run(arguments);

        Assert.Equal(exitCode, run.WaitForExit());
        Assert.Contains(line, Assert.Single(run.ErrorLines.Concat(run.Lines)));
    }

    [Fact]
    public void HelpNeedsNeitherADisplayNorABuild()
    {
        using var run = Run("--help");

        Assert.Equal(0, run.WaitForExit());
        foreach (string option in "--module --data-dir --size --system-language --network --update-url --headless --quit-after".Split(' '))
            run.WaitForLine(option);
        Assert.DoesNotContain(run.Lines.Concat(run.ErrorLines), line => line.Contains(Builder, StringComparison.Ordinal));
    }

    [Fact]
    public void AChangedSourceIsBuiltBeforeTheOptionsAreAnswered()
    {
        File.SetLastWriteTimeUtc(_checkout.PathOf("src/Player/Program.cs"), _built.AddMinutes(1));
        using var run = Run(new Dictionary<string, string> { ["DISPLAY"] = ":0" }, "--fly");

        Assert.NotEqual(0, run.WaitForExit());
        // The SDK's first run on a new machine would greet and make a certificate for web development.
        Assert.Contains($"{Builder} build scripts/app.slnf", Assert.Single(run.ErrorLines));
        Assert.EndsWith("(greeting 1, certificate false)", run.ErrorLines[0]);
    }

    /// <summary>
    /// What a new machine lacks is said first, in one line, and nothing is built or run before: neither a missing package, which even
    /// the player's help needs, nor a missing display waits for a build.
    /// </summary>
    [Theory]
    [InlineData(true, "libicu72", "System packages are missing. Run: sudo ", "--help")]
    [InlineData(false, "libicu72", "System packages are missing. Run: sudo ", "--help")]
    [InlineData(false, "fonts-noto-cjk", "System packages are missing. Run: sudo ", "--size", "100x200")]
    [InlineData(false, "", "No display was found. Use --headless", "--size", "100x200")]
    public void ALackIsNamedBeforeAnythingIsBuilt(bool current, string missing, string line, params string[] arguments)
    {
        if (!current)
            File.SetLastWriteTimeUtc(_checkout.PathOf("src/Player/Program.cs"), _built.AddMinutes(1));
        LackOnly(missing);

        using var run = Run(arguments);

        Assert.Equal(1, run.WaitForExit());
        string said = Assert.Single(run.ErrorLines.Concat(run.Lines));
        Assert.StartsWith(line, said);
        if (missing != "")
            Assert.EndsWith($"install-packages.sh {missing}", said);
    }

    /// <summary>
    /// The other commands too say what is missing before they start dotnet, whose runtime cannot start without ICU: not even for the
    /// help that it prints.
    /// </summary>
    [Theory]
    [InlineData("bench", "--help")]
    [InlineData("bench", "--against", "HEAD")]
    [InlineData("bench", "no-such-benchmark")]
    [InlineData("test", "--soak", "--help")]
    [InlineData("test")]
    [InlineData("publish")]
    public async Task EveryCommandNamesALackBeforeDotnetStarts(string command, params string[] arguments)
    {
        LackOnly("libicu72");
        var start = new ProcessStartInfo("bash", [_checkout.PathOf(command), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            Environment = { ["PATH"] = $"{_checkout.PathOf("tools")}:{Environment.GetEnvironmentVariable("PATH")}" },
        };
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var token = TestContext.Current.CancellationToken;
        var error = process.StandardError.ReadToEndAsync(token);
        string output = await process.StandardOutput.ReadToEndAsync(token);
        await process.WaitForExitAsync(token);

        Assert.Equal(1, process.ExitCode);
        Assert.Equal("", output);
        Assert.Matches(@"^System packages are missing\. Run: sudo \S+/install-packages\.sh libicu72\n$", await error);
    }

    public void Dispose() => _checkout.Dispose();

    /// <summary>A user without a password-free sudo, on a machine that has every package but the one named.</summary>
    private void LackOnly(string missing)
    {
        _checkout.Write("tools/id", "#!/bin/sh\necho 1000\n");
        _checkout.Write("tools/sudo", "#!/bin/sh\nexit 1\n");
        _checkout.Write("tools/dpkg-query", $"#!/bin/sh\nfor last; do :; done\n[ \"$last\" = \"{missing}\" ] || printf installed\n");
        foreach (string tool in (string[])["id", "sudo", "dpkg-query"])
            File.SetUnixFileMode(_checkout.PathOf($"tools/{tool}"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    private PlayerProcess Run(params string[] arguments) => Run([], arguments);

    private PlayerProcess Run(Dictionary<string, string> environment, params string[] arguments) => new(new PlayerLaunch
    {
        Command = ["bash", _checkout.PathOf("run")],
        Arguments = ["--data-dir", _checkout.PathOf("data"), .. arguments],
        Environment = new Dictionary<string, string>(environment)
        {
            ["PATH"] = $"{_checkout.PathOf("tools")}:{Environment.GetEnvironmentVariable("PATH")}",
        },
    });
}
