using Engine;

namespace HotFix;

/// <summary>The texts of one screen. All tables under Tables/Texts are searched, so ids begin with their screen's name.</summary>
public sealed class TextTable : DataAsset
{
    /// <summary>By id, and then by the language's abbreviation.</summary>
    public Dictionary<string, Dictionary<string, string>> Texts = [];
}
