using Engine;

namespace ContentBuilder;

/// <summary>Leaves a file that is already right untouched, so that an upload by date sends only what changed.</summary>
internal static class OutputFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        if (!File.Exists(path) || !content.SequenceEqual(File.ReadAllBytes(path)))
            DurableFile.Write(path, content);
    }
}
