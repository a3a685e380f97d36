/*
 * Parses UTF-8 JSON in one forward pass into a tree of SourceValue, each holding the byte offset
 * where its token starts. Offsets become line and column only when ErrorAt is asked, so later
 * checks can still point into the file. Syntax errors, bad UTF-8 and repeated names all leave
 * Parse as TemplateException.
 */
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>The bytes of a JSON file, read into values that remember where they stand.</summary>
internal sealed class SourceText(string address, ReadOnlyMemory<byte> bytes)
{
    /// <summary>
    /// Nesting beyond MaxDepth is a JsonException, which also bounds the recursion of ReadValue.
    /// </summary>
    private static readonly JsonReaderOptions s_options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 128,
    };

    /// <summary>
    /// Drops a leading byte order mark, which the reader would reject. Offsets count from after it.
    /// </summary>
    private readonly ReadOnlyMemory<byte> _bytes = bytes.Span.StartsWith(Encoding.UTF8.Preamble) ? bytes[3..] : bytes;

    public SourceValue Parse()
    {
        var reader = new Utf8JsonReader(_bytes.Span, s_options);
        try
        {
            if (!reader.Read())
                throw ErrorAt(0, "the file is empty.");

            var root = ReadValue(ref reader, null);
            // Reads past the root so that anything but comments after it raises an error.
            reader.Read();
            return root;
        }
        catch (JsonException error)
        {
            // The reader's own words end in a place counted from 0.
            string problem = error.Message.Split(" LineNumber:")[0];
            throw new TemplateException(address, (int)(error.LineNumber ?? 0) + 1, (int)(error.BytePositionInLine ?? 0) + 1, problem);
        }
        catch (InvalidOperationException)
        {
            throw ErrorAt((int)reader.TokenStartIndex, "the text is not valid UTF-8.");
        }
    }

    public TemplateException ErrorAt(int offset, string problem, Exception? cause = null)
    {
        var before = _bytes.Span[..offset];
        int column = Encoding.UTF8.GetCharCount(before[(before.LastIndexOf((byte)'\n') + 1)..]) + 1;
        return new TemplateException(address, before.Count((byte)'\n') + 1, column, problem, cause);
    }

    /// <summary>
    /// Expects the reader on the value's first token and leaves it on its last.
    /// </summary>
    private SourceValue ReadValue(ref Utf8JsonReader reader, SourceValue? key)
    {
        // Taken before the switch, as reading the parts moves the reader on.
        int offset = (int)reader.TokenStartIndex;
        return reader.TokenType switch
        {
            JsonTokenType.StartObject => new(this, offset, key, JsonValueKind.Object, "", ReadMembers(ref reader)),
            JsonTokenType.StartArray => new(this, offset, key, JsonValueKind.Array, "", ReadItems(ref reader)),
            JsonTokenType.String or JsonTokenType.PropertyName => new(this, offset, key, JsonValueKind.String, reader.GetString()!, []),
            JsonTokenType.Number => new(this, offset, key, JsonValueKind.Number, Encoding.UTF8.GetString(reader.ValueSpan), []),
            JsonTokenType.True => new(this, offset, key, JsonValueKind.True, "true", []),
            JsonTokenType.False => new(this, offset, key, JsonValueKind.False, "false", []),
            _ => new(this, offset, key, JsonValueKind.Null, "null", []),
        };
    }

    private SourceValue[] ReadItems(ref Utf8JsonReader reader)
    {
        List<SourceValue> items = [];
        // Nested lists are consumed whole by ReadValue, so the end seen here is this list's own.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            items.Add(ReadValue(ref reader, null));
        return [.. items];
    }

    private SourceValue[] ReadMembers(ref Utf8JsonReader reader)
    {
        List<SourceValue> members = [];
        HashSet<string> seen = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = ReadValue(ref reader, null);
            // Compares names after escapes are decoded, case included; the error points at the
            // second one.
            if (!seen.Add(key.Text))
                throw key.Error($"\"{key.Text}\" is given twice.");

            // Steps from the name to its value.
            reader.Read();
            members.Add(ReadValue(ref reader, key));
        }

        return [.. members];
    }
}
