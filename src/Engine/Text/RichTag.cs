namespace Engine;

/// <summary>One tag of <see cref="RichText"/>.</summary>
/// <param name="Length">The characters it takes up, brackets included.</param>
internal readonly record struct RichTag(RichTagKind Kind, int Length, Color32 Color = default);
