/*
 * Checks which language the shell takes at launch and what a later switch does. The launcher's
 * preset comes before the stored preference, and that before the language of the device.
 * Preferences, device facts and scene assets have to be set before LaunchShell, because the launch
 * reads them.
 */
using Engine;
using Framework;
using Framework.Logic.Modules;
using TestSupport;

namespace Shell.Tests.Core;

public class LanguageTests
{
    private static LanguageDataModule Languages => GameApp.Data.GetDataModule<LanguageDataModule>(DataName.LanguageDataModule)!;

    /// <summary>
    /// While nothing is stored this gives -100, so a missing entry does not pass for the expected
    /// language.
    /// </summary>
    private static int Stored => Preferences.Current.GetInt(LocalDataName.CURRENTLANGUAGETYPEKEY, -100);

    /// <summary>
    /// Traditional Chinese leads to Simplified too. Japanese leads to English on a first start,
    /// although a stored Japanese is accepted.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseTraditional, LanguageType.ChineseSimplified, "zh-CN")]
    [InlineData(SystemLanguage.Chinese, LanguageType.ChineseSimplified, "zh-CN")]
    [InlineData(SystemLanguage.Vietnamese, LanguageType.Vietnamese, "vi")]
    [InlineData(SystemLanguage.Japanese, LanguageType.English, "en")]
    public void TheFirstStartFollowsTheDevice(SystemLanguage system, LanguageType expected, string tag)
    {
        using var app = new TestApp();
        app.Device.Facts.SystemLanguage = system;

        app.LaunchShell();

        Assert.Equal((expected, (int)expected, tag), (Languages.GetCurrentLanguageType, Stored, TextLanguage.Current));
        Assert.Contains($"CheckLanguage---->_type ={expected} ,system = {system}", app.Log.Lines);
    }

    /// <summary>
    /// The value 77 stays the current language as it is, and only what is derived from it falls
    /// back: the tag to "en" and the name to the text for an unknown language.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.Japanese, "ja", "日本語")]
    [InlineData((LanguageType)77, "en", "未知语言")]
    public void AStoredLanguageIsTakenSilently(LanguageType stored, string tag, string name)
    {
        using var app = new TestApp();
        Preferences.Current.SetInt(LocalDataName.CURRENTLANGUAGETYPEKEY, (int)stored);

        app.LaunchShell();

        Assert.Equal((stored, tag, name), (Languages.GetCurrentLanguageType, TextLanguage.Current, Languages.GetLanguageName(stored)));
        Assert.False(app.Log.Contains("RefreshLanguageHandle"));
    }

    [Fact]
    public void TheLaunchersPresetWinsOverTheStoredLanguage()
    {
        using var app = new TestApp();
        Preferences.Current.SetInt(LocalDataName.CURRENTLANGUAGETYPEKEY, (int)LanguageType.Japanese);
        string scene = File.ReadAllText(Repository.PathOf("content/Scenes/Start.scene"));
        // Turns the preset on by editing the scene's text, with Arabic in place of English. The
        // preset also overwrites the stored Japanese.
        app.AddAsset("Scenes/Start.scene", scene.Replace("Language\": false", "Language\": true").Replace("\"English\"", "\"Arabic\""));

        app.LaunchShell();

        Assert.Equal((LanguageType.Arabic, (int)LanguageType.Arabic), (Languages.GetCurrentLanguageType, Stored));
    }

    [Fact]
    public void ASwitchIsAnnouncedOnceItIsStoredAndChangesTheTexts()
    {
        using var app = new TestApp();
        app.Texts[(LanguageType.German, "7")] = "{0} Münzen";
        app.StartShell();
        var announced = new List<int>();
        // Notes the stored value at the moment of the announcement, which proves that storing
        // comes first.
        GameApp.Event.RegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE_FINISH, (_, _, _) => announced.Add(Stored));

        // A request that names no language announces nothing: the list below holds only the entry
        // for German.
        GameApp.Event.DispatchNow(null, LocalMessageName.CC_REFRESH_LANGUAGE);
        // Text 7 exists only in German, so the look-up before the switch gives an empty string.
        Assert.Equal("", LanguageManager.Instance.GetInfoByID(7, 1.5));
        app.SwitchLanguage(LanguageType.German);

        Assert.Equal([(int)LanguageType.German], announced);
        // The number keeps its decimal point, although German writes a comma.
        Assert.Equal("1.5 Münzen", LanguageManager.Instance.GetInfoByID(7, 1.5));
    }
}
