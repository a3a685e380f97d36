/*
 * Encodes named values as one JSON object in UTF-8 with a newline at its end. Encode passes each
 * member to Write, which chooses the JSON form by the value's runtime type and calls itself
 * through WriteMap and WriteList for what is nested. The writer carries the state, including the
 * depth that ends the recursion. Collections are read during the call, so they must not change
 * meanwhile.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Providers;

/// <summary>Writes loose values as one line of JSON. It caches nothing by type, so a game module's values never keep it loaded.</summary>
internal static class JsonLine
{
    /// <summary>Where a collection that holds itself is cut off.</summary>
    private const int MaxDepth = 8;

    /// <summary>
    /// Leaves characters such as &lt; and most non-ASCII letters readable. Line breaks within texts
    /// are still escaped, which keeps a record on one line.
    /// </summary>
    private static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Encode(ReadOnlySpan<(string Name, object? Value)> members)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, s_options);
        json.WriteStartObject();
        foreach (var (name, value) in members)
        {
            json.WritePropertyName(name);
            Write(json, value);
        }

        json.WriteEndObject();
        // The writer holds bytes back until it is flushed, so the buffer is read only after this.
        json.Flush();
        return [.. buffer.WrittenSpan, (byte)'\n'];
    }

    private static void Write(Utf8JsonWriter json, object? value)
    {
        // A member is written at depth 1 and the items of its list at depth 2. Eight collections
        // can nest; whatever the eighth holds is at depth 9 and becomes null, plain values
        // included.
        switch (json.CurrentDepth > MaxDepth ? null : value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            // JSON has no number for NaN or infinity, so those fail the finite tests and reach the
            // default case as texts.
            case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
            case float single when float.IsFinite(single):
            case double real when double.IsFinite(real):
                json.WriteRawValue(Text(value), skipInputValidation: true);
                break;
            case DateTime time:
                json.WriteStringValue(time);
                break;
            // Must precede the IEnumerable case, which a map also matches. Strings are kept out of
            // that case, or they would become lists of characters.
            case IDictionary map:
                WriteMap(json, map);
                break;
            case IEnumerable items and not string:
                WriteList(json, items);
                break;
            default:
                json.WriteStringValue(Text(value));
                break;
        }
    }

    private static void WriteMap(Utf8JsonWriter json, IDictionary map)
    {
        json.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            // A key of 5 becomes "5", as JSON names are texts.
            json.WritePropertyName(Text(entry.Key));
            Write(json, entry.Value);
        }

        json.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter json, IEnumerable items)
    {
        json.WriteStartArray();
        foreach (object? item in items)
            Write(json, item);
        json.WriteEndArray();
    }

    /// <summary>
    /// The invariant culture keeps 1.5 from becoming "1,5", which would break the raw numbers
    /// above.
    /// </summary>
    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
