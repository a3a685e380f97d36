namespace Engine;

/// <summary>A decoded file that only waits for the main thread and for the assets it refers to.</summary>
/// <param name="Dependencies">The addresses that are loaded before <paramref name="Build"/> runs, and kept as long as its objects.</param>
/// <param name="Build">Makes the file's objects, the main one first. The asset system destroys them.</param>
public sealed record AssetDraft(IReadOnlyList<string> Dependencies, Func<AssetResolver, EngineObject[]> Build)
{
    /// <summary>Makes the error for a problem with one of the dependencies. A kind that knows where each is named points there.</summary>
    public Func<string, string, Exception> Blame { get; init; } = (_, problem) => new AssetException(problem);

    /// <summary>For a file that refers to nothing. Objects without a name are given the file's.</summary>
    public static AssetDraft Of(params EngineObject[] objects) => new([], _ => objects);
}
