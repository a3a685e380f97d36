using Engine;

namespace Framework.Logic.Modules;

/// <summary>The texts of the start-up check, which runs before the game module is there to serve any.</summary>
public sealed class CheckAssetsStaticData : DataAsset
{
    public List<LanguageData> LanguageList = [];

    /// <summary>The text in that <see cref="LanguageType"/>; in English for any other number, and empty for an unknown id.</summary>
    public string GetLanguageListString(int languageType, int id) =>
        LanguageList.Find(row => row.id == id)?.In((LanguageType)languageType) ?? "";
}
