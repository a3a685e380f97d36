using System.Text;

namespace Engine;

/// <summary>What a <see cref="WebRequest"/> sends.</summary>
/// <param name="ContentType">The empty text sends no such header.</param>
public sealed record WebBody(ReadOnlyMemory<byte> Bytes, string ContentType)
{
    /// <summary>A multipart form of the sections, in their order.</summary>
    public static WebBody Form(IEnumerable<FormSection> sections)
    {
        string boundary = Guid.NewGuid().ToString("N");
        var form = new MemoryStream();
        void Write(string text) => form.Write(Encoding.UTF8.GetBytes(text));

        foreach (var section in sections)
        {
            Write($"--{boundary}\r\nContent-Disposition: form-data; name={Quote(section.Name)}");
            if (section.FileName is { } fileName)
                Write($"; filename={Quote(fileName)}");
            if (section.ContentType is { } type)
                Write($"\r\nContent-Type: {type.ReplaceLineEndings(" ")}");
            Write("\r\n\r\n");
            form.Write(section.Data.Span);
            Write("\r\n");
        }

        Write($"--{boundary}--\r\n");
        return new WebBody(form.ToArray(), $"multipart/form-data; boundary={boundary}");
    }

    // As browsers do it, so that a name can neither end its quotes nor start a header.
    private static string Quote(string name) => $"\"{name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A")}\"";
}
