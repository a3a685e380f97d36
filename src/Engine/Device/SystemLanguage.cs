namespace Engine;

/// <summary>The language that the user has set the device to. The names are reported to servers.</summary>
public enum SystemLanguage
{
    Unknown,
    Arabic,

    /// <summary>With neither script nor region given.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Dutch,
    English,
    French,
    German,
    Hindi,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Thai,
    Turkish,
    Ukrainian,
    Vietnamese,
}
