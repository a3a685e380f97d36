/*
 * Starts players as separate processes and judges them by exit code and output. A failed start
 * must end with a code other than 0 and a single line that names the cause, which AssertFailsWith
 * checks for all such tests. An orderly end, by signal or by time limit, must give 0 and print its
 * farewell last.
 */
using TestSupport;

namespace Player.Tests;

public sealed class StartAndQuitTests
{
    /// <summary>
    /// The option at fault stands first in each case, since the test looks for arguments[0] in the
    /// message. In the --system-language case the next option must not be taken for the missing
    /// value.
    /// </summary>
    [Theory]
    [InlineData("--size", "12")]
    [InlineData("--size", "0x100")]
    [InlineData("--network", "pigeon")]
    [InlineData("--quit-after", "NaN")]
    [InlineData("--update-url", "file:///etc")]
    [InlineData("--system-language", "--headless")]
    [InlineData("--data-dir")]
    [InlineData("--fly")]
    public void ABadOptionGivesOneLineThatNamesIt(params string[] arguments)
    {
        using var player = new PlayerProcess(new PlayerLaunch { Arguments = arguments });

        AssertFailsWith(player, arguments[0]);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        using var player = new PlayerProcess(new PlayerLaunch { Arguments = ["--help"] });

        Assert.Equal(0, player.WaitForExit());
        foreach (string option in "--data-dir --size --system-language --network --update-url --headless --quit-after".Split(' '))
            player.WaitForLine(option);
    }

    [Fact]
    public void WhatTheMachineLacksIsToldInOneLine()
    {
        using var folder = new TempFolder();
        // Only the player without a driver gets this display; without it, that player would fail
        // for want of a display instead.
        using var display = new VirtualDisplay(90, 160);
        var noDriver = new Dictionary<string, string> { ["SDL_OPENGL_LIBRARY"] = folder.PathOf("missing.so") };
        using var withoutDisplay = new PlayerProcess(new PlayerLaunch());
        using var withoutDriver = new PlayerProcess(new PlayerLaunch { Environment = noDriver }, display);
        // A plain file stands where the data folder should be, so no folder can be made or opened
        // at that path.
        string file = folder.Write("file", "");
        using var withoutFolder = new PlayerProcess(new PlayerLaunch { Arguments = ["--headless", "--data-dir", file] });

        AssertFailsWith(withoutDisplay, "--headless");
        AssertFailsWith(withoutDriver, "OpenGL");
        AssertFailsWith(withoutFolder, "data folder");
    }

    [Fact]
    public void ABrokenStartSceneIsToldInOneLineWithItsPlace()
    {
        using var copy = new PlayerCopy();
        copy.Write("Scenes/Start.scene", """{ "entities": [{ "name": "A", "NoSuchComponent": {} }] }""");
        using var player = new PlayerProcess(new PlayerLaunch { Command = copy.Command, Arguments = ["--headless"] });

        AssertFailsWith(player, "Scenes/Start.scene(1,");
    }

    [Theory]
    [InlineData(PlayerProcess.Interrupt)]
    [InlineData(PlayerProcess.Terminate)]
    public void OptionsReachTheWorldAndASignalQuitsInOrder(int signal)
    {
        string[] arguments = ["--headless", "--size", "540x1170", "--system-language", "ja", "--network", "carrier"];
        using var player = new PlayerProcess(new PlayerLaunch { Fixture = "Events", Arguments = arguments });

        // The size given is doubled on both axes: 540x1170 is reported as 1080x2340.
        Assert.Equal("Screen 1080x2340, Japanese, Carrier", player.WaitForLine("Screen"));
        Assert.Equal(0, player.Quit(signal));
        Assert.Equal("Quitting", player.Lines[^1]);
    }

    [Fact]
    public void QuitAfterEndsTheRunInOrder()
    {
        using var player = new PlayerProcess(new PlayerLaunch { Fixture = "Events", Arguments = ["--headless", "--quit-after", "0.1"] });

        Assert.Equal(0, player.WaitForExit());
        Assert.Equal("Quitting", player.Lines[^1]);
    }

    private static void AssertFailsWith(PlayerProcess player, string text)
    {
        Assert.NotEqual(0, player.WaitForExit());
        // Both streams are counted together, so the message may come on either, but a stack trace
        // or a stray log line beside it fails the test.
        Assert.Contains(text, Assert.Single(player.ErrorLines.Concat(player.Lines)));
    }
}
