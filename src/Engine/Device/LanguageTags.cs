/*
 * Turns a language tag or locale name into a SystemLanguage by its first piece. Only Chinese looks
 * at the second piece too, where a script or region picks the traditional or simplified form.
 */
namespace Engine;

/// <summary>Reads language tags such as "zh-Hant" and locale names such as "pt_BR.UTF-8".</summary>
public static class LanguageTags
{
    public static SystemLanguage Parse(string tag)
    {
        // Lower-casing comes first because the cases below are lower case. "pt_BR.UTF-8" becomes
        // "pt_br.utf-8", is cut at the dot to "pt_br" and splits into "pt" and "br". Split gives
        // at least one piece, so an empty tag is safely indexed and ends as Unknown.
        string[] pieces = tag.ToLowerInvariant().Split('.', '@')[0].Split('-', '_');
        return pieces[0] switch
        {
            "ar" => SystemLanguage.Arabic,
            "de" => SystemLanguage.German,
            "en" or "c" or "posix" => SystemLanguage.English,
            "es" => SystemLanguage.Spanish,
            "fr" => SystemLanguage.French,
            "hi" => SystemLanguage.Hindi,
            "id" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "nl" => SystemLanguage.Dutch,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            "zh" => pieces.ElementAtOrDefault(1) switch
            {
                "hant" or "tw" or "hk" or "mo" => SystemLanguage.ChineseTraditional,
                "hans" or "cn" or "sg" => SystemLanguage.ChineseSimplified,
                _ => SystemLanguage.Chinese,
            },
            _ => SystemLanguage.Unknown,
        };
    }
}
