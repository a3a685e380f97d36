using Engine;
using Framework.GameAppConfig;

namespace Framework.ResourcesModule;

public partial class ResourcesManager
{
    private const int DownloadAttempts = 3;

    /// <summary>The largest download that starts unasked outside a local network.</summary>
    private const long MostBytesUnasked = 1024 * 1024;

    private readonly List<object> m_downKeys = [];
    private bool m_isUpdate;
    private AssetHandle? m_downHandle;
    private Action<bool>? m_needUpdate;
    private Action<float, long, long>? m_progressSize;
    private Action<long>? m_downPrompt;
    private Action<bool>? m_finished;
    private long m_totalDownloadSize;
    private long m_currentDownloadSize;
    private DownloadStatus m_downloadStatus;

    /// <summary>Checks for changed content and downloads it. Every callback may be null; call again to retry.</summary>
    /// <param name="update">Told whether there is something to download.</param>
    /// <param name="downPrompt">Asked for consent to that many bytes; the download waits for <see cref="OnDownAssets"/>.</param>
    /// <param name="progressSize">Told the fraction, the bytes so far and the bytes in all, by <see cref="OnUpdate"/>.</param>
    /// <param name="updataFinished">Told whether the content is now whole.</param>
    public void CheckUpdate(
        Action<bool>? update, Action<long>? downPrompt, Action<float, long, long>? progressSize, Action<bool>? updataFinished)
    {
        m_needUpdate = update;
        m_downPrompt = downPrompt;
        m_progressSize = progressSize;
        m_finished = updataFinished;
        RunToFinish(Check).Forget();
    }

    /// <summary>Downloads what the last check found. The outcome goes to that check's callback, and the task never faults.</summary>
    public Task OnDownAssets() => RunToFinish(Download);

    /// <summary>Reports the download's progress. Whoever shows it calls this every frame.</summary>
    public void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (!m_isUpdate || m_progressSize is null || m_downHandle is not { IsDone: false })
            return;

        m_downloadStatus = m_downHandle.DownloadStatus;
        m_totalDownloadSize = m_downloadStatus.TotalBytes;
        m_currentDownloadSize = m_downloadStatus.DownloadedBytes;
        if (m_currentDownloadSize < m_totalDownloadSize)
            m_progressSize(m_downloadStatus.Fraction, m_currentDownloadSize, m_totalDownloadSize);
    }

    /// <summary>Waits for an operation and releases it. Its result stays readable.</summary>
    private static async Task<bool> Succeeds(AssetHandle handle, string operation)
    {
        await handle;
        AssetSystem.Release(handle);
        if (!handle.Succeeded)
            ULog.Log($"{nameof(AssetSystem)}.{operation} Fail!");
        return handle.Succeeded;
    }

    private static async Task<bool> UpdateChangedCatalogs()
    {
        AssetSystem.UpdateUrl = PathManager.Instance.GetResourcesUrl(GameApp.Config.GetBool(GameAppConfigNames.IsReleaseServer));
        var check = AssetSystem.CheckForCatalogUpdates(autoReleaseHandle: false);
        if (!await Succeeds(check, nameof(AssetSystem.CheckForCatalogUpdates)))
            return false;
        if (check.Result is [])
            return true;

        if (Device.Current.Network == NetworkReach.None)
        {
            ULog.Log("网络未连接");
            return false;
        }

        ULog.Log("有检测到更新Catalog");
        return await Succeeds(AssetSystem.UpdateCatalogs(check.Result, autoReleaseHandle: false), nameof(AssetSystem.UpdateCatalogs));
    }

    /// <summary>Whatever a step or a callback throws, the caller hears one outcome, so its window never hangs.</summary>
    /// <param name="step">Answers the outcome, or null when that is another step's to give.</param>
    private async Task RunToFinish(Func<Task<bool?>> step)
    {
        bool? outcome;
        try
        {
            outcome = await step();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, this);
            m_isUpdate = false;
            outcome = false;
        }

        try
        {
            if (outcome is { } succeeded)
                m_finished?.Invoke(succeeded);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, this);
        }
    }

    private async Task<bool?> Check()
    {
        ULog.Log("开始检查是否需要更新!");
        m_downKeys.Clear();
        m_isUpdate = false;
        m_totalDownloadSize = m_currentDownloadSize = 0;
        if (!await Succeeds(AssetSystem.InitializeAsync(autoReleaseHandle: false), nameof(AssetSystem.InitializeAsync)))
            return false;
        if (GameApp.Config.GetBool(GameAppConfigNames.IsBuildIn))
            return UpToDate("资源在包内，不需要检查!");
        if (!await UpdateChangedCatalogs())
            return false;

        m_downKeys.AddRange(AssetSystem.ResourceLocators.SelectMany(locator => locator.Keys));
        if (m_downKeys.Count > 0)
        {
            var size = AssetSystem.GetDownloadSizeAsync(m_downKeys);
            if (!await Succeeds(size, nameof(AssetSystem.GetDownloadSizeAsync)))
                return false;
            m_totalDownloadSize = size.Result;
        }

        if (m_totalDownloadSize <= 0)
            return UpToDate("检查本地资源,无资源可下载!");

        m_needUpdate?.Invoke(true);
        m_progressSize?.Invoke(0, m_currentDownloadSize, m_totalDownloadSize);
        await DownloadOrAsk();
        return null;
    }

    private bool UpToDate(string reason)
    {
        ULog.Log(reason);
        m_needUpdate?.Invoke(false);
        return true;
    }

    private async Task DownloadOrAsk()
    {
        bool onLocalNetwork = Device.Current.Network == NetworkReach.LocalArea;
        if (onLocalNetwork)
            ULog.Log("网络用的局域网 wifi");

        if (onLocalNetwork || m_totalDownloadSize <= MostBytesUnasked)
            await OnDownAssets();
        else
            m_downPrompt?.Invoke(m_totalDownloadSize);
    }

    private async Task<bool?> Download()
    {
        m_isUpdate = true;
        for (int attempt = 0; attempt < DownloadAttempts; attempt++)
        {
            var handle = m_downHandle = AssetSystem.DownloadDependenciesAsync(m_downKeys, MergeMode.Union, autoReleaseHandle: false);
            await handle;
            Release(handle);
            if (handle.Succeeded)
            {
                // Polling may have caught the attempt before it knew its size.
                m_totalDownloadSize = Math.Max(m_totalDownloadSize, handle.DownloadStatus.TotalBytes);
                m_isUpdate = false;
                m_progressSize?.Invoke(1, m_totalDownloadSize, m_totalDownloadSize);
                return true;
            }
        }

        ULog.Log("检查本地资源,下载下载失败!");
        m_isUpdate = false;
        return false;
    }
}
