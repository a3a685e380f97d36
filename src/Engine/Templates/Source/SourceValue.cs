using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>A JSON value with its place in the file. Asking for it as something it is not is the file's fault.</summary>
internal sealed class SourceValue(SourceText source, int offset, SourceValue? key, JsonValueKind kind, string text, SourceValue[] parts)
{
    public JsonValueKind Kind => kind;

    /// <summary>A string's content, or any other single value as it is written.</summary>
    public string Text => text;

    /// <summary>The name this stands under. Only the members of an object have one.</summary>
    public SourceValue Key => key!;

    public string AsString() => kind == JsonValueKind.String ? text : throw Expected("a string");

    public bool AsBool() =>
        kind is JsonValueKind.True or JsonValueKind.False ? kind == JsonValueKind.True : throw Expected("true or false");

    public SourceValue[] AsArray() => kind == JsonValueKind.Array ? parts : throw Expected("a list in [ ]");

    public SourceValue[] AsObject() => kind == JsonValueKind.Object ? parts : throw Expected("an object in { }");

    public TemplateException Error(string problem) => source.ErrorAt(offset, problem);

    public TemplateException Expected(string wanted) => Error(kind switch
    {
        JsonValueKind.Object => $"expected {wanted}, found an object.",
        JsonValueKind.Array => $"expected {wanted}, found a list of {parts.Length}.",
        JsonValueKind.String => $"expected {wanted}, found \"{text}\".",
        _ => $"expected {wanted}, found {text}.",
    });

    /// <summary>Runs the game's own code, such as a constructor or a setter, and blames what it throws on this place.</summary>
    public T Blame<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is not TemplateException)
        {
            var cause = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            throw source.ErrorAt(offset, $"{cause.GetType().Name}: {cause.Message}", cause);
        }
    }
}
