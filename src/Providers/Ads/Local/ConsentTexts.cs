using Engine;

namespace Providers;

/// <summary>The consent form's texts in every language of the shell. The first row is the one for a language it lacks.</summary>
public sealed class ConsentTexts : DataAsset
{
    public List<ConsentText> Languages = [];

    /// <summary>The row of that tag; else of its language, so "fr-CA" takes "fr"; else the first.</summary>
    public ConsentText In(string tag)
    {
        string language = tag.Split('-', '_')[0];
        return Languages.Find(row => string.Equals(row.Language, tag, StringComparison.OrdinalIgnoreCase))
            ?? Languages.Find(row => string.Equals(row.Language.Split('-')[0], language, StringComparison.OrdinalIgnoreCase))
            ?? Languages.FirstOrDefault()
            ?? new ConsentText();
    }
}
