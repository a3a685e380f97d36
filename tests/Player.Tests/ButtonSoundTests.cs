using System.Runtime.InteropServices;
using Engine;
using TestSupport;

namespace Player.Tests;

public sealed class ButtonSoundTests : IDisposable
{
    private const string ClickSound = "content/Assets/_Resources/Sound/UI/Button_Click_Common.wav";

    // With nothing on the update site the shell stays in its start-up check, and so in the fixture's scene.
    private readonly FaultServer _emptySite = new();

    [Fact]
    public void AClickAnimatesAButtonAndItsSoundReachesTheDevice()
    {
        using var folder = new TempFolder();
        string capture = folder.PathOf("mix.raw");
        using var window = Open(new() { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = capture });
        float[] click = ReadClick();

        ClickAndWatch(window);

        window.Player.WaitUntil(() => Holds(ReadCapture(capture), click), () => "The captured mix never held the click.");
        Assert.Equal(0, window.Player.Quit());
    }

    // ALSA with a configuration that names no card fails as it does on a machine without one, and prints its own lines unless told not to.
    [Theory]
    [InlineData("none-such")]
    [InlineData("alsa")]
    public void WithoutASoundDeviceTheGameRunsSilentlyAndSaysSoOnce(string driver)
    {
        using var folder = new TempFolder();
        using var window = Open(new() { ["SDL_AUDIO_DRIVER"] = driver, ["ALSA_CONFIG_PATH"] = folder.Write("alsa.conf", "") });

        window.WaitForLine("runs silently");
        ClickAndWatch(window);

        Assert.Equal(0, window.Player.Quit());
        var output = window.Player.Lines.Concat(window.Player.ErrorLines);
        Assert.Single(output, line => line.Contains("sound device", StringComparison.Ordinal));
        Assert.DoesNotContain(output, line => line.StartsWith("ALSA", StringComparison.Ordinal));
    }

    public void Dispose() => _emptySite.Dispose();

    private PlayerWindow Open(Dictionary<string, string> environment) =>
        new(new PlayerLaunch { Fixture = "Button", Arguments = ["--update-url", _emptySite.Url], Environment = environment });

    /// <summary>The red button's left edge is at 140 while it rests, and draws back from the blue ground while it is held.</summary>
    private static void ClickAndWatch(PlayerWindow window)
    {
        window.WaitForLine("[Error] App Update");
        Assert.Single(window.Player.TakeFailures());

        window.WaitForColors((130, 960, "#0000FF"), (150, 960, "#FF0000"));
        window.Press(540, 960);
        window.WaitForColors((160, 960, "#0000FF"), (190, 960, "#FF0000"));
        window.Release();
        window.WaitForColors((130, 960, "#0000FF"), (150, 960, "#FF0000"));
    }

    /// <summary>The left channel at the rate of the mix.</summary>
    private static float[] ReadClick()
    {
        var clip = AudioClip.Decode(File.ReadAllBytes(Repository.PathOf(ClickSound)));
        double stride = (double)clip.SampleRate / SoundMix.SampleRate;
        return [.. Enumerable.Range(0, (int)(clip.Length * SoundMix.SampleRate) - 1).Select(Level)];

        float Level(int i) => clip.Samples.Span[(int)Math.Round(i * stride) * clip.Channels] / 32768f;
    }

    /// <summary>The left channel of what the device has written so far.</summary>
    private static float[] ReadCapture(string path)
    {
        byte[] bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        return [.. MemoryMarshal.Cast<byte, float>(bytes).ToArray().Where((_, i) => i % 2 == 0)];
    }

    /// <summary>Whether the first sound in the mix is the click, in shape and in loudness.</summary>
    private static bool Holds(float[] mix, float[] click)
    {
        int start = Array.FindIndex(mix, level => level != 0) - 1;
        if (start < 0 || start + click.Length > mix.Length)
            return false;

        double difference = click.Select((level, i) => Math.Pow(level - mix[start + i], 2)).Sum();
        return difference < 0.01 * click.Sum(level => level * level);
    }
}
