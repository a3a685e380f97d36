using System.Text;
using Engine;

namespace Zorvo.Tool.Http.Cache;

/// <summary>A cache file: a line each for the URL, the entity tag and the last-modified value, then the body and a line break.</summary>
internal static class HttpCacheFile
{
    public static void Write(string path, string[] values)
    {
        if (values.SkipLast(1).Any(value => value.AsSpan().ContainsAny('\r', '\n')))
            throw new InvalidDataException("save cache refused. The url, the entity tag or the last-modified value holds a line break.");

        DurableFile.Write(path, Encoding.UTF8.GetBytes(string.Join(Environment.NewLine, values) + Environment.NewLine));
    }

    public static string[] Read(string path, string url)
    {
        string text = File.ReadAllText(path);

        // The first line tells which platform wrote the file, so that a body's own last carriage return is not taken for the end.
        string lineBreak = text.AsSpan(0, text.IndexOf('\n') + 1).EndsWith("\r\n") ? "\r\n" : "\n";
        string[] values = text.Length == 0 ? [] : WithoutEnd(text, lineBreak).Split(lineBreak, HttpCacheObject.fieldMax);
        return values.Length == HttpCacheObject.fieldMax
            ? values
            : throw new InvalidDataException($"load cache failed.len = {values.Length}, url = {url}");
    }

    private static string WithoutEnd(string text, string end) => text.EndsWith(end, StringComparison.Ordinal) ? text[..^end.Length] : text;
}
