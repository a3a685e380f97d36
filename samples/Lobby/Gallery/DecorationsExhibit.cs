/*
 * Runs the loading indicator in a cycle: Load shows it, GiveUp offers a retry after a wait, and
 * the retry calls Load again. The prompt only opens the prize window. The language event is heard
 * while the component is enabled.
 */
using System.Collections;
using Engine;
using Framework;
using Framework.EventSystem;
using Framework.Logic.Modules;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>Shows the decorations that run by themselves, and drives the two that wait for a game: the prompt and the indicator.</summary>
public sealed class DecorationsExhibit : Behaviour
{
    private const float LoadSeconds = 4;

    public TapToStartCtrl Prompt = null!;
    public UILoadingCtrl Loading = null!;

    protected override void WhenCreated()
    {
        Prompt.OnClick = () => Windows.Prize.Open().Forget();
        Loading.OnInit();
    }

    protected override void WhenEnabled()
    {
        GameApp.Event.RegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE_FINISH, OnLanguageChanged);
        // Catches up with a language change that came while the event was not registered.
        Translate();
        Load();
    }

    protected override void WhenDisabled()
    {
        GameApp.Event.UnRegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE_FINISH, OnLanguageChanged);
        Loading.OnClose();
    }

    protected override void WhenDestroyed() => Loading.OnDeInit();

    private void OnLanguageChanged(object? sender, int id, BaseEventArgs? arguments) => Translate();

    private void Translate() => Loading.SetRetryText(Languages.Text("common.retry"));

    private void Load()
    {
        // Load is also the retry handler, so the indicator may still be up from the last round and
        // is closed before it is shown again.
        Loading.OnClose();
        Loading.OnShow();
        StartRoutine(GiveUp());
    }

    private IEnumerator GiveUp()
    {
        yield return Wait.RealSeconds(LoadSeconds);
        Loading.ShowRetry(Load);
    }
}
