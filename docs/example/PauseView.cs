/*
 * Ties the game's pause to the window's lifetime: OnOpen pauses, OnClose resumes, so a path that
 * closes the window without OnClose would leave the game paused. The buttons are wired once in
 * OnCreate. The server line is set from code, so ShowServer runs at each open and again when a
 * language change is announced.
 */
using Framework;
using Framework.EventSystem;
using Framework.Logic.Modules;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>The pause dialog, a layer above the game, which stands still while it is open. It also switches the language.</summary>
public sealed class PauseView : GameView
{
    public CustomButton Resume = null!;
    public CustomButton English = null!;
    public CustomButton German = null!;
    public CustomText Server = null!;

    public override void OnCreate(object? data)
    {
        Resume.m_onClick = Close;
        English.m_onClick = () => Language.Switch(LanguageType.English);
        German.m_onClick = () => Language.Switch(LanguageType.German);
    }

    public override void OnOpen(object? data)
    {
        GameApp.SetPause(true);
        ShowServer();
    }

    public override void OnClose() => GameApp.SetPause(false);

    public override void RegisterEvents(EventSystemManager manager) =>
        manager.RegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE_FINISH, OnLanguageChanged);

    public override void UnRegisterEvents(EventSystemManager manager) =>
        manager.UnRegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE_FINISH, OnLanguageChanged);

    private void OnLanguageChanged(object? sender, int type, BaseEventArgs? eventArgs) => ShowServer();

    /// <summary>
    /// Reads the address at each call, so an address found after start-up appears at the next open.
    /// </summary>
    private void ShowServer() => Server.SetText("pause.server", GameApp.NetWork.Url);
}
