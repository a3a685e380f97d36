namespace Engine;

/// <summary>All that decides which glyphs a text has.</summary>
/// <param name="UsesTags">Reads <see cref="RichText"/> tags instead of showing them.</param>
internal readonly record struct TextSource(string Text, string Language, bool Bold = false, bool UsesTags = true);
