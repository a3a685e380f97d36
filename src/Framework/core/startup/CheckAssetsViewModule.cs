using System.Globalization;
using Engine;
using Framework.EventSystem;
using Framework.Logic.UI;
using Framework.ViewModule;

namespace Framework.Logic.Modules;

/// <summary>
/// The gate to the game: checks the app's version, updates the content and has the game module loaded, with a progress bar
/// and a tip for whatever needs the player. Closing it is up to the game module.
/// </summary>
public sealed partial class CheckAssetsViewModule : BaseViewModule
{
    public Slider m_progress = null!;
    public CustomText? m_progressTxt;
    public CheckAssetsStaticData m_checkAssetsStaticData = null!;

    /// <summary>How many seconds the bar takes to fill in the steps that have no progress of their own.</summary>
    public float m_duration = 0.5f;

    private LanguageDataModule m_languageDataModule = null!;
    private float m_time;
    private bool m_isPlaying;

    /// <summary>The steps of the check.</summary>
    public enum State
    {
        CheckVersion = 0,
        Download = 1,
        LoadResource = 2,
    }

    /// <summary>The ids in <see cref="m_checkAssetsStaticData"/>.</summary>
    private enum TextId
    {
        CheckingVersion = 1,
        Downloading = 2,
        Loading = 3,
        Ok = 4,
        Failure = 6,
        AskToDownload = 7,
        AskToUpdateApp = 9,
        TipTitle = 10,
    }

    /// <summary>The step that is shown.</summary>
    public State m_state { get; private set; }

    public override void OnCreate(object? data)
    {
    }

    public override void OnOpen(object? data)
    {
        m_languageDataModule = GameApp.Data.GetDataModule<LanguageDataModule>(DataName.LanguageDataModule)!;
        m_tipOkBt.Clicked.AddListener(OnClickTipOkBt);
        m_tipOkBtTxt?.text = TextOf(TextId.Ok);
        HideTip();
        SwitchState(State.CheckVersion);
        m_awaitsContent = true;
        OnCheckAsset();
    }

    public override void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
        GameApp.Resources.OnUpdate(deltaTime, unscaledDeltaTime);
        if (!m_isPlaying || m_state == State.Download)
            return;

        m_time = Math.Min(m_time + Time.Delta, m_duration);
        m_isPlaying = m_time < m_duration;
        SetPercent(m_isPlaying ? m_time / m_duration : 1);
    }

    public override void OnClose()
    {
        m_awaitsContent = false;
        m_onClickTipOkBt = null;
        m_tipOkBt.Clicked.RemoveAllListeners();

        // A restart shows the window before it opens it, and must not show the last run's progress.
        m_progressTxt?.text = "";
        SetPercent(0);
    }

    public override void OnDelete()
    {
    }

    public override void RegisterEvents(EventSystemManager manager)
    {
    }

    public override void UnRegisterEvents(EventSystemManager manager)
    {
    }

    /// <param name="percent">From 0 to 1.</param>
    public void SetPercent(float percent) => m_progress.Value = percent;

    /// <summary>Starts the timed fill of the bar over.</summary>
    public void PlayProgress()
    {
        m_time = 0;
        m_isPlaying = true;
    }

    public void StopProgress() => m_isPlaying = false;

    private void SwitchState(State state)
    {
        m_progressTxt?.text = TextOf(state switch
        {
            State.CheckVersion => TextId.CheckingVersion,
            State.Download => TextId.Downloading,
            State.LoadResource => TextId.Loading,
            _ => throw new ArgumentOutOfRangeException(nameof(state)),
        });
        SetPercent(0);
        if (state == State.Download)
            StopProgress();
        else
            PlayProgress();
        m_state = state;
    }

    private string TextOf(TextId id) =>
        m_checkAssetsStaticData.GetLanguageListString((int)m_languageDataModule.GetCurrentLanguageType, (int)id);

    private string TextOf(TextId id, string argument) => string.Format(CultureInfo.InvariantCulture, TextOf(id), argument);
}
