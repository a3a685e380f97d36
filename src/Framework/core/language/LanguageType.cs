namespace Framework.Logic.Modules;

/// <summary>The UI languages. The numbers are stored in the preferences.</summary>
public enum LanguageType
{
    /// <summary>No language chosen.</summary>
    Normal = -1,
    English = 0,
    Spanish = 1,
    ChineseSimplified = 2,
    ChineseTraditional = 3,
    Japanese = 4,
    French = 5,
    German = 6,
    Italian = 7,
    Dutch = 8,
    Russian = 9,
    Arabic = 10,
    Korean = 11,
    Vietnamese = 12,
}
