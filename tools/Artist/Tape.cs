using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Artist;

/// <summary>A loop of stereo sound. What rings on past its end comes round to its start, so it repeats without a seam.</summary>
internal sealed class Tape(double seconds)
{
    private const int Rate = 44100;

    private readonly float[] _samples = new float[(int)(seconds * Rate) * 2];

    /// <param name="pan">From 0, left, to 1, right.</param>
    /// <param name="wave">The level at a time since the sound's start.</param>
    public void Record(double start, double length, double pan, Func<double, double> wave)
    {
        var (right, left) = Math.SinCos(pan * Math.PI / 2);
        for (int i = 0; i < length * Rate; i++)
        {
            double time = (double)i / Rate;
            double level = wave(time) * Math.Min(1, (length - time) * 20);
            int at = ((int)(start * Rate) + i) * 2 % _samples.Length;
            _samples[at] += (float)(level * left);
            _samples[at + 1] += (float)(level * right);
        }
    }

    /// <summary>Adds a quieter, later copy of everything, with left and right exchanged.</summary>
    public void Echo(double delay, float level)
    {
        float[] dry = [.. _samples];
        for (int i = 0; i < dry.Length; i++)
            _samples[((i ^ 1) + ((int)(delay * Rate) * 2)) % dry.Length] += dry[i] * level;
    }

    public void SaveWav(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        byte[] pcm = ToPcm(peak: 0.5f);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + pcm.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16);

        // Integer samples, two channels, the rate in frames and in bytes, four bytes to a frame, sixteen bits to a sample.
        file.Write(MemoryMarshal.AsBytes<short>([1, 2]));
        file.Write(MemoryMarshal.AsBytes<int>([Rate, Rate * 4]));
        file.Write(MemoryMarshal.AsBytes<short>([4, 16]));
        file.Write("data"u8);
        file.Write(pcm.Length);
        file.Write(pcm);
    }

    public void SaveOgg(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // A fixed serial number makes the same music give the same bytes.
        string[] arguments = ["--quiet", "--raw", $"--raw-rate={Rate}", "--quality=2", "--serial=1", $"--output={path}", "-"];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        using (var input = encoder.StandardInput.BaseStream)
            input.Write(ToPcm(peak: 0.7f));
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}.");
    }

    private byte[] ToPcm(float peak)
    {
        float gain = peak * short.MaxValue / _samples.Max(Math.Abs);
        return [.. _samples.SelectMany(sample => BitConverter.GetBytes((short)(sample * gain)))];
    }
}
