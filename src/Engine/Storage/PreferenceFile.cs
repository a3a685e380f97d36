/*
 * Keeps a dictionary of preferences in one JSON file, holding int, float and string values only.
 * Read comes first, since it decides whether a later TryWrite may replace the file: one that
 * cannot be read is renamed out of the way, and if even that fails every save by this object is
 * refused. TryWrite encodes the whole dictionary each time and leaves replacing the file in one
 * step to DurableFile.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The preferences on disk: a JSON object whose members are <c>{"int": 1}</c>, <c>{"float": "0.5"}</c> or <c>{"string": "a"}</c>.
/// </summary>
internal sealed class PreferenceFile(string path)
{
    /// <summary>
    /// Set once SetAside fails to move the file, and not cleared again, so that values a user might
    /// still recover are not overwritten.
    /// </summary>
    private bool _holdsUnreadValues;

    /// <summary>An unreadable file is set aside and reported, and the values start empty.</summary>
    public Dictionary<string, object> Read()
    {
        DurableFile.DeleteLeftovers(path);
        try
        {
            // One bad entry fails the whole file: the exception leaves the loop, the values read
            // so far are dropped and the file is set aside.
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var values = new Dictionary<string, object>();
            foreach (var member in document.RootElement.EnumerateObject())
                values[member.Name] = ReadValue(member.Value);
            return values;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // With no file yet there is nothing to report or set aside.
            return [];
        }
        catch (Exception error)
        {
            SetAside(error.Message);
            return [];
        }
    }

    public bool TryWrite(Dictionary<string, object> values)
    {
        try
        {
            // Thrown to the catch below, so a refusal is logged and answered with false like a
            // failed write.
            if (_holdsUnreadValues)
                throw new IOException("The file there could be neither read nor set aside.");

            DurableFile.Write(path, Encode(values));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences could not be saved to {path}: {error.Message}");
            return false;
        }
    }

    private static object ReadValue(JsonElement entry)
    {
        // Single throws for an entry with no member or more than one, so {"int": 1, "float": "2"}
        // counts as unreadable.
        var value = entry.EnumerateObject().Single();
        return value.Name switch
        {
            "int" => value.Value.GetInt32(),
            "float" => float.Parse(value.Value.GetString()!, CultureInfo.InvariantCulture),
            "string" => value.Value.GetString() ?? "",
            _ => throw new JsonException($"'{value.Name}' is no kind of value."),
        };
    }

    private static ReadOnlySpan<byte> Encode(Dictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            json.WriteStartObject(key);
            if (value is int whole)
                json.WriteNumber("int", whole);
            else if (value is float real) // As text, since JSON has no number for infinity or NaN.
                json.WriteString("float", real.ToString(CultureInfo.InvariantCulture));
            else
                json.WriteString("string", (string)value);
            json.WriteEndObject();
        }

        json.WriteEndObject();
        // The writer holds back text until it is flushed; without this the span would miss the end
        // of the JSON.
        json.Flush();
        return buffer.WrittenSpan;
    }

    private void SetAside(string reason)
    {
        // Takes the first free number, so earlier set-aside files survive: with unreadable-1
        // present, the next becomes unreadable-2.
        string aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable-{number}").First(name => !Path.Exists(name));
        try
        {
            File.Move(path, aside);
            EngineLog.Error($"The preferences could not be read and were set aside as {aside}: {reason}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _holdsUnreadValues = true;
            EngineLog.Error($"The preferences in {path} could not be read and will not be saved over: {reason}");
        }
    }
}
