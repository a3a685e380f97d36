using System.Text;

namespace Engine;

/// <summary>One field or file of a multipart form.</summary>
public sealed record FormSection(string Name, ReadOnlyMemory<byte> Data, string? FileName = null, string? ContentType = null)
{
    public static FormSection Field(string name, string value) => new(name, Encoding.UTF8.GetBytes(value));

    public static FormSection File(string name, ReadOnlyMemory<byte> data, string fileName) =>
        new(name, data, fileName, "application/octet-stream");
}
