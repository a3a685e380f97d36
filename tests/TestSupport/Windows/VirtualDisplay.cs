using System.Buffers.Binary;
using System.Diagnostics;
using Engine;

namespace TestSupport;

/// <summary>An X server of its own, without a window manager, whose picture can be read at any time.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Process _server;

    public VirtualDisplay(int width, int height)
    {
        // Should the tests be killed, the server ends by itself two minutes after its last client.
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path, "-nocursor", "-terminate", "120"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>The whole display as it is now. While a frame is being put on it, some rows may still show the one before.</summary>
    public Screenshot Capture()
    {
        // The server keeps its picture in a file of the X window dump format: big-endian words, a palette, then the rows.
        byte[] dump = File.ReadAllBytes(_folder.PathOf("Xvfb_screen0"));
        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        var (width, height, stride, first) = (Word(4), Word(5), Word(12), Word(0) + (Word(19) * 12));

        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0, at = first + (y * stride); x < width; x++, at += 4)
                pixels[(y * width) + x] = new Color32(dump[at + 2], dump[at + 1], dump[at]);
        }

        return new Screenshot(pixels, width);
    }

    /// <summary>Runs xdotool on this display and answers what it printed.</summary>
    public string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        start.Environment["LC_ALL"] = "C.UTF-8";
        using var tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it takes its socket away.
        _ = PlayerProcess.SendSignal(_server.Id, PlayerProcess.Terminate);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
