/*
 * Runs the start-up check from the version test to the load of the game module. OnCheckAsset goes
 * straight to the content update or has APP_Update fetch the remote version, which
 * OnVersionFetched compares with the local one. GameApp.Resources then answers through four
 * callbacks, and OnCheckUpdateFinished loads the module. m_isUpdate carries the answer of
 * OnNeedUpdate to that last step, while m_awaitsContent, set in OnOpen, limits the load to one per
 * opening.
 */
using System.Globalization;
using Engine;
using Framework.GameAppConfig;
using Framework.ResourcesModule;

namespace Framework.Logic.Modules;

public sealed partial class CheckAssetsViewModule
{
    private const string ContentFailed = "-100010";

    private bool m_isUpdate;

    /// <summary>A check that a shutdown has overtaken still answers, and must not load a module beside the next one's.</summary>
    private bool m_awaitsContent;

    /// <summary>What analytics are told.</summary>
    private enum Milestone
    {
        /// <summary>
        /// Report sends these numbers as they are, so renumbering would change the meaning of the
        /// events.
        /// </summary>
        NothingToDownload = 0,
        DownloadNeeded = 1,
        Downloaded = 2,
        ContentReady = 3,
    }

    private static string ChannelName => GameApp.Config.GetString(GameAppConfigNames.ChannelName);

    private static string LocalVersion => GameApp.Config.GetString(GameAppConfigNames.Version);

    /// <summary>
    /// Divides by 1024 twice, so 1572864 bytes give "1.50", with a decimal point in every language.
    /// </summary>
    private static string Megabytes(long bytes) => (bytes / (1024f * 1024)).ToString("0.00", CultureInfo.InvariantCulture);

    private static void Report(Milestone milestone) => FrameworkAnalytics.CheckReached((int)milestone);

    private void OnCheckAsset()
    {
        if (GameApp.Config.GetBool(GameAppConfigNames.IsLoadHost))
        {
            OnCheckResourcesUpdate();
            return;
        }

        string url = PathManager.Instance.GetResourcesSeverVersion(GameApp.Config.GetBool(GameAppConfigNames.IsReleaseServer), ChannelName);
        // Built-in content passes whatever the address, since CheckUpdate then answers with the
        // local version and requests nothing.
        if (UpdateSite.IsAllowed(url) || GameApp.Config.GetBool(GameAppConfigNames.IsBuildIn))
            APP_Update.Instance.CheckUpdate(url, LocalVersion, OnVersionFetched, OnVersionFailed);
        else
            RefuseVersion($"{url} is not asked for: {UpdateSite.Rule}.");
    }

    private void OnVersionFetched(string remoteVersion)
    {
        // Versions compare part by part as numbers, so 1.10.0 is newer than 1.9.0. A missing part
        // ranks below 0, which makes a local 1.2 older than a remote 1.2.0.
        if (!Version.TryParse(LocalVersion.Trim(), out var local) || !Version.TryParse(remoteVersion.Trim(), out var remote))
        {
            RefuseVersion($"The app's version \"{LocalVersion}\" or the text of the version file is no version number.");
        }
        else if (local >= remote)
        {
            OnCheckResourcesUpdate();
        }
        else
        {
            ShowUpdateVersionTip();
            ULog.LogError("需要升级App，才可进入!!!");
        }
    }

    private void RefuseVersion(string reason)
    {
        ULog.LogWarning(reason);
        // Borrows the code of a failed request, so the player gets the same retry tip and only the
        // log holds the reason.
        OnVersionFailed(APP_Update.RequestFailed, APP_Update.RequestFailed);
    }

    private void OnVersionFailed(string sendCode, string severCode)
    {
        ShowRetryTip(TipState.UpdateVerionHttpError, severCode, OnCheckAsset);
        ULog.LogError("App Update 检查失败失败原因 : " + severCode);
    }

    private void OnCheckResourcesUpdate() => GameApp.Resources.CheckUpdate(OnNeedUpdate, OnDownPrompt, OnProgress, OnCheckUpdateFinished);

    private void OnNeedUpdate(bool isUpdate)
    {
        m_isUpdate = isUpdate;
        Report(isUpdate ? Milestone.DownloadNeeded : Milestone.NothingToDownload);
        // Download stops the timed fill and leaves the bar to OnProgress; LoadResource starts the
        // fill over.
        SwitchState(isUpdate ? State.Download : State.LoadResource);
        ULog.Log(isUpdate ? "资源需要下载!!!" : "资源不需要下载!!!");
    }

    private void OnDownPrompt(long bytes)
    {
        ShowDownloadTip(bytes);
        ULog.LogFormat("请弹出提示框，资源大于1MB并在非wifi情况下主动弹出，当前要下载的大小={0}", bytes);
    }

    private void OnProgress(float progress, long current, long all)
    {
        SetPercent(progress);
        m_progressTxt?.text = $"{TextOf(TextId.Downloading)} {Megabytes(current)}MB / {Megabytes(all)}MB";
        ULog.LogFormat("下载进度:{0},已下载大小:{1},要下载大小:{2}", progress, current, all);
    }

    private void OnCheckUpdateFinished(bool isOk)
    {
        ULog.Log("OnCheckUpdateFinished - > finished : " + isOk);
        if (!m_awaitsContent)
            return;

        if (!isOk)
        {
            // m_awaitsContent stays set on this path, or the answer to the retry would be ignored.
            ShowRetryTip(TipState.UpdateResourcesHttpError, ContentFailed, OnCheckResourcesUpdate);
            return;
        }

        // Cleared before the load, so that a repeated answer cannot load the module twice.
        m_awaitsContent = false;
        if (m_isUpdate)
            Report(Milestone.Downloaded);
        Report(Milestone.ContentReady);
        ULog.Log("OnCheckUpdateFinished - > Load RunTime ");
        GameApp.RunTime.Load();
    }
}
