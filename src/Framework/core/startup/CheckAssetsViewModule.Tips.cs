/*
 * Drives one tip panel for the required app update, the download question and the two kinds of
 * failure. Each caller hands ShowTip a text and an action, which waits in m_onClickTipOkBt until
 * the button, connected in OnOpen, invokes it. A new tip replaces the text and the action of the
 * one before.
 */
using Engine;
using Framework.Logic.UI;

namespace Framework.Logic.Modules;

public sealed partial class CheckAssetsViewModule
{
    public Transform? m_tipGroup;
    public CustomText? m_tipTitleTxt;
    public CustomText? m_tipConentTxt;
    public CustomButton m_tipOkBt = null!;
    public CustomText? m_tipOkBtTxt;

    private Action? m_onClickTipOkBt;

    /// <summary>What the tip panel can show.</summary>
    public enum TipState
    {
        UpdateVersion = 0,
        UpdateResources = 1,
        UpdateVerionHttpError = 2,
        UpdateResourcesHttpError = 3,
    }

    /// <summary>The tip that was shown last.</summary>
    public TipState m_tipState { get; private set; }

    /// <summary>This tip stays: there is no way past it but a newer app.</summary>
    private void ShowUpdateVersionTip() => ShowTip(
        TipState.UpdateVersion, TextOf(TextId.AskToUpdateApp), () => Device.Current.OpenUrl(PathManager.Instance.GetAppUrl(ChannelName)));

    private void ShowDownloadTip(long bytes) => ShowTip(TipState.UpdateResources, TextOf(TextId.AskToDownload, Megabytes(bytes)), () =>
    {
        HideTip();
        GameApp.Resources.OnDownAssets().Forget();
    });

    private void ShowRetryTip(TipState tip, string code, Action retry) => ShowTip(tip, TextOf(TextId.Failure, code), () =>
    {
        // Hiding comes first because retry can show the next tip before it returns, as
        // OnCheckAsset does for a refused address; hiding afterwards would remove that tip.
        HideTip();
        retry();
    });

    private void ShowTip(TipState tip, string text, Action onOk)
    {
        m_tipState = tip;
        m_tipGroup?.Entity.SetActive(true);
        m_tipTitleTxt?.text = TextOf(TextId.TipTitle);
        m_tipConentTxt?.text = text;
        m_onClickTipOkBt = onOk;
    }

    private void HideTip()
    {
        m_tipGroup?.Entity.SetActive(false);
        // Without an action, a click on the button does nothing.
        m_onClickTipOkBt = null;
    }

    private void OnClickTipOkBt() => m_onClickTipOkBt?.Invoke();
}
