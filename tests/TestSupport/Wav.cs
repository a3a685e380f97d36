namespace TestSupport;

/// <summary>Makes WAV files.</summary>
public static class Wav
{
    /// <summary>A mono file that holds one level, from -1 to 1, throughout: easy to tell apart in a mix.</summary>
    public static byte[] Level(double seconds, float level = 0.25f) =>
        Of([.. Enumerable.Repeat(level, (int)Math.Round(seconds * 8000)).SelectMany(BitConverter.GetBytes)], encoding: 3, bits: 32);

    /// <summary>Mono samples at 8000 Hz, behind a chunk of odd length as editors leave them.</summary>
    public static byte[] Of(byte[] data, short encoding, short bits)
    {
        byte[] format = [.. Short(encoding), .. Short(1), .. Int(8000), .. Int(1000 * bits), .. Short(bits / 8), .. Short(bits)];
        byte[] chunks = [.. "fmt "u8, .. Int(16), .. format, .. "note"u8, .. Int(1), 7, 0, .. "data"u8, .. Int(data.Length), .. data];
        return [.. "RIFF"u8, .. Int(4 + chunks.Length), .. "WAVE"u8, .. chunks];

        static byte[] Int(int value) => BitConverter.GetBytes(value);
        static byte[] Short(int value) => BitConverter.GetBytes((short)value);
    }
}
