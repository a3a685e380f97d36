/*
 * Copies the current settings into the window's controls as it is created, then writes each change
 * straight back through PlayerSettings or Languages, so there is no apply or cancel step. A volume
 * reaches the sound at once, while the preferences are saved as the window closes. The restart is
 * put to the player as a question first, and RestartGame runs on OK.
 */
using Engine;
using Framework;
using Framework.Logic;
using Framework.Logic.Modules;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>The pop-up for the volumes, the pause, the language and the restart.</summary>
public sealed class SettingsView : LobbyView
{
    public Slider Music = null!;
    public Slider Effects = null!;
    public CustomChooseButton Pause = null!;
    public CustomChooseButtonGroup LanguageChoices = null!;
    public CustomChooseButton ChoiceTemplate = null!;
    public CustomButton Restart = null!;
    public Caption Version = null!;

    public override void OnCreate(object? data)
    {
        var settings = Feature.Get<PlayerSettings>();
        // Each control gets its value before its listener, so filling in the window cannot write a
        // setting back.
        Music.Value = settings.MusicVolume;
        Music.ValueChanged.AddListener(volume => settings.MusicVolume = volume);
        Effects.Value = settings.EffectsVolume;
        Effects.ValueChanged.AddListener(volume => settings.EffectsVolume = volume);
        Pause.SetSelect(settings.IsPaused);
        Pause.onSelectChanged.AddListener(paused => settings.IsPaused = paused);

        OfferLanguages();
        Version.Show("settings.version", AppInfo.Current.Version);
        Restart.m_onClick = () => Windows.Dialog.Open(new DialogRequest("settings.restart", "settings.restart.ask", RestartGame)).Forget();
    }

    public override void OnClose() => Utility.PlayerPrefs.Save();

    private static void RestartGame()
    {
        // The shell shows its check window on the lowest layer, where these would cover it.
        GameApp.View.CloseAllView();
        GameLauncher.Builder.OnRestart();
    }

    private void OfferLanguages()
    {
        foreach (var language in Languages.All)
        {
            var choice = ChoiceTemplate.Instantiate(LanguageChoices.Transform);
            // The name must stay the enum member's own, because OnSwitch parses it back into a
            // LanguageType.
            choice.Name = language.ToString();
            var caption = choice.Entity.GetInChildren<Caption>()!;
            caption.Language = Languages.Module.GetLanguageAbbr(language);
            caption.ShowPlain(Languages.Module.GetLanguageName(language));
        }

        LanguageChoices.CollectChildButtons();
        // Chosen before OnSwitch is set, so opening the window does not set the language again.
        LanguageChoices.ChooseButtonName(Languages.Current.ToString());
        LanguageChoices.OnSwitch = choice => Languages.Current = Enum.Parse<LanguageType>(choice.Name);
    }
}
