using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Zorvo.Tool;

/// <summary>
/// Reads a small configuration text, one JSON object of plain values, into the public string fields of an object, as
/// <see cref="DataConvert.FromJson{T}"/> reads it but without starting Json.NET, which costs a start some milliseconds for a file
/// of a few lines. A text that it does not take whole goes to <see cref="DataConvert.FromJson{T}"/>, so both accept the same.
/// </summary>
/// <remarks>
/// It takes comments, trailing commas, members in any case and members it does not know, and writes a number or a truth value
/// into a string field as it stands in the text. Single quotes, names without quotes, nested values, a type with properties and
/// anything else unusual are left to Json.NET.
/// </remarks>
public static class ConfigText
{
    private static readonly JsonReaderOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The object that the text describes, or null where it is empty, null or wrong (which is logged).</summary>
    public static T? Read<T>(string? text)
        where T : class, new() =>
        string.IsNullOrEmpty(text) ? null : TryRead(text, out T? read) ? read : DataConvert.FromJson<T>(text);

    /// <summary>Reads what it can read alone; false where Json.NET is to decide.</summary>
    internal static bool TryRead<T>(string text, out T? read)
        where T : class, new()
    {
        read = null;
        if (typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance).Length > 0)
            return false;

        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);
        try
        {
            var reader = new Utf8JsonReader(s_strictUtf8.GetBytes(text), s_options);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;

            var result = new T();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var field = Find(fields, reader.GetString()!);
                if (!reader.Read() || !TryValue(ref reader, out string? value) || field?.FieldType is { } type && type != typeof(string))
                    return false;

                field?.SetValue(result, value);
            }

            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                return false;

            read = result;
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    private static bool TryValue(ref Utf8JsonReader reader, out string? value)
    {
        value = reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => Encoding.UTF8.GetString(reader.ValueSpan),
            _ => null,
        };
        return reader.TokenType is JsonTokenType.String or JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False
            or JsonTokenType.Null;
    }

    // As Json.NET matches a member: by its exact name first, then ignoring case.
    private static FieldInfo? Find(FieldInfo[] fields, string name) =>
        Array.Find(fields, field => field.Name == name) ??
        Array.Find(fields, field => string.Equals(field.Name, name, StringComparison.OrdinalIgnoreCase));
}
