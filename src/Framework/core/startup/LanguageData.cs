/*
 * Holds one row of the start-up texts with a column per language; CheckAssetsStaticData finds the
 * row by its id and has In pick the column.
 */
namespace Framework.Logic.Modules;

/// <summary>One text of the start-up check in every language.</summary>
public sealed class LanguageData
{
    public int id;
    public string english = "";
    public string spanish = "";
    public string chinesesimplified = "";
    public string chinesetraditional = "";
    public string japanese = "";
    public string french = "";
    public string german = "";
    public string italian = "";
    public string dutch = "";
    public string russian = "";
    public string arabic = "";
    public string korean = "";
    public string vetnamese = "";

    /// <summary>
    /// A language without an arm of its own gets the english text. An empty column is returned
    /// empty and does not fall back to English, so each column of a row needs its text.
    /// </summary>
    internal string In(LanguageType language) => language switch
    {
        LanguageType.Spanish => spanish,
        LanguageType.ChineseSimplified => chinesesimplified,
        LanguageType.ChineseTraditional => chinesetraditional,
        LanguageType.Japanese => japanese,
        LanguageType.French => french,
        LanguageType.German => german,
        LanguageType.Italian => italian,
        LanguageType.Dutch => dutch,
        LanguageType.Russian => russian,
        LanguageType.Arabic => arabic,
        LanguageType.Korean => korean,
        LanguageType.Vietnamese => vetnamese,
        _ => english,
    };
}
