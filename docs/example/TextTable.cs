using Engine;
using Framework.Logic.Modules;

namespace HotFix;

/// <summary>The module's texts, a data asset in its content, so that a changed text arrives as an update.</summary>
public sealed class TextTable : DataAsset
{
    /// <summary>By id, and then by language.</summary>
    public Dictionary<string, Dictionary<LanguageType, string>> Texts = [];
}
