/*
 * Wraps a parsed JSON object for the readers of settings, atlases and materials. A reader calls
 * Parse, then Allowing to refuse unknown names, then the typed getters, which return null for a
 * missing member and throw for one of the wrong kind.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>A JSON object of a small hand-written file. A wrong name or value throws <see cref="InvalidDataException"/>.</summary>
internal sealed class SettingsObject
{
    /// <summary>
    /// A name given twice fails the parse instead of one value silently winning.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private readonly JsonElement _object;

    private SettingsObject(JsonElement element, string name) =>
        _object = element.ValueKind == JsonValueKind.Object ? element : throw Wrong(name, "an object");

    public IEnumerable<string> Names => _object.EnumerateObject().Select(member => member.Name);

    /// <param name="json">Null reads as the empty object.</param>
    public static SettingsObject Parse(byte[]? json)
    {
        try
        {
            // Going through TextAsset drops a leading byte-order mark, which the JSON parser would
            // refuse.
            return new SettingsObject(JsonElement.Parse(json is null ? "{}" : new TextAsset(json).Text, s_options), "the file");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>
    /// Checks this level only, so a nested object needs its own call. Returns the object itself to
    /// allow chaining.
    /// </summary>
    public SettingsObject Allowing(params string[] names) => Names.FirstOrDefault(name => !names.Contains(name)) is { } unknown
        ? throw new InvalidDataException($"\"{unknown}\" is none of {string.Join(", ", names)}.")
        : this;

    /// <summary>
    /// A missing member reads as an empty object, so callers can go through its Names without a
    /// null check.
    /// </summary>
    public SettingsObject Object(string name) => Find(name) is { } value ? new SettingsObject(value, name) : Parse(null);

    public string? Text(string name) => Find(name) switch
    {
        null => null,
        { ValueKind: JsonValueKind.String } value => value.GetString(),
        _ => throw Wrong(name, "a text"),
    };

    public bool? Flag(string name) => Find(name)?.ValueKind switch
    {
        null => null,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong(name, "true or false"),
    };

    /// <summary>One number, or an array of up to four; the rest of the vector is 0.</summary>
    /// <param name="count">How many there must be; null for any.</param>
    public Vector4? Numbers(string name, int? count)
    {
        if (Find(name) is not { } value)
            return null;

        JsonElement[] items = value.ValueKind == JsonValueKind.Array ? [.. value.EnumerateArray()] : [value];
        // With a count of 4, three numbers are refused; with null, anything from an empty array to
        // four numbers passes.
        if (items.Length > 4 || items.Length != (count ?? items.Length) || items.Any(item => item.ValueKind != JsonValueKind.Number))
            throw Wrong(name, count is null ? "up to four numbers" : $"{count} number(s)");

        var numbers = Vector4.Zero;
        for (int i = 0; i < items.Length; i++)
            numbers[i] = items[i].GetSingle();
        return numbers;
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so that callers can write "?? throw" and the
    /// compiler sees the path end.
    /// </summary>
    public static InvalidDataException Wrong(string name, string expected) => new($"\"{name}\" must be {expected}.");

    /// <summary>
    /// A member written as null is still found, so the getters refuse it instead of taking it as
    /// left out.
    /// </summary>
    private JsonElement? Find(string name) => _object.TryGetProperty(name, out var value) ? value : null;
}
