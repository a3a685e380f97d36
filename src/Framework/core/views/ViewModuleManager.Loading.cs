using Engine;

namespace Framework.ViewModule;

public sealed partial class ViewModuleManager
{
    private int m_shutdowns;

    /// <summary>
    /// Stops the opens that still wait, and lowers their mask now: after a shutdown a loader may never finish. A fault that is shown
    /// goes too.
    /// </summary>
    internal void StopOpening()
    {
        foreach (var record in m_viewModuleDatas.Values.Where(record => record.m_viewState == ViewState.Loading))
        {
            record.CloseCount++;
            record.m_viewState = ViewState.Null;
            if (!record.m_gameObject.Exists())
                ReleaseTemplate(record);
        }

        m_shutdowns++;
        while (m_maskCount > 0)
            SetMask(false);

        // The next start-up may bring content that has the window.
        if (m_failureNotice.Exists())
            m_failureNotice.Hide();
    }

    private async Task OpenFromAddress(OpenRequest open)
    {
        var record = open.Record;
        using var mask = new MaskHold(this);
        record.m_viewState = ViewState.Loading;
        var load = m_resourcesManager.LoadAssetAsync<Entity>(record.m_assetPath ?? "");
        if (await load is not { } template)
        {
            ULog.LogError($"[ViewModule]OpenView viewModuleData loading Failed , viewName = {record.m_id},UIlayers = {open.Layer}");
            ShowFailure(record, load.Error?.Message ?? $"Its template \"{record.m_assetPath}\" did not load.");
            return;
        }

        // Opens take turns with the loader: it is one object, and a stopped open still has to unload it.
        while (record.Making is { } earlier)
            await earlier;

        if (!IsStillLoading(record))
        {
            ReportStopped(open);
            m_resourcesManager.Release(template);
            return;
        }

        var making = new TaskCompletionSource();
        record.Making = making.Task;
        try
        {
            await MakeWindow(open, template, mask);
        }
        finally
        {
            // A template that is kept without a window would let the next open skip the loader and OnCreate.
            if (!record.m_gameObject.Exists())
                ReleaseTemplate(record);
            record.Making = null;
            making.SetResult();
        }
    }

    private async Task MakeWindow(OpenRequest open, Entity template, MaskHold mask)
    {
        var record = open.Record;
        int closes = record.CloseCount;
        record.m_prefab = template;
        if (record.m_loader is not null)
            await record.m_loader.OnLoad(open.Data);

        mask.Dispose();
        if (IsWanted())
            open.LoadedCallBack?.Invoke(template);
        if (!IsWanted())
        {
            ReportStopped(open);
            record.m_loader?.OnUnLoad();
            return;
        }

        if (Instantiate(open, template, errorPrefix: "[ViewModule]OpenView ") is not { } window)
            return;

        window.OnCreate(open.Data);
        if (record.CloseCount == closes)
            OpenViewByGameObject(open, window);

        bool IsWanted() => record.CloseCount == closes && IsStillLoading(record);
    }

    /// <summary>False too for a record that has left the registry, since nobody could close its window.</summary>
    private bool IsStillLoading(ViewModuleData record) =>
        record.m_viewState == ViewState.Loading && GetViewModuleData(record.m_id) == record;

    /// <summary>
    /// A window that cannot be made would leave the screen as it is for good, often the check window's: the fault is shown instead,
    /// and logged in full, with the address and the places it was looked for.
    /// </summary>
    private void ShowFailure(ViewModuleData record, string reason)
    {
        string text = $"Window {GetViewNameString(record.m_id)} cannot be opened. {reason}";
        ULog.LogError($"[ViewModule]{text}");
        if (m_failureNotice.Exists())
            m_failureNotice.Show(text);
    }

    private static void ReportStopped(OpenRequest open) => ULog.LogErrorFormat(
        "[ViewModule]OpenView viewModuleData not loading , viewName = {0},UIlayers = {1},state = {2}",
        open.Record.m_id,
        open.Layer,
        open.Record.m_viewState);

    private void ReleaseTemplate(ViewModuleData record)
    {
        if (record.m_prefab is not null)
            m_resourcesManager.Release(record.m_prefab);
        record.m_prefab = null;
    }

    /// <summary>One open's hold on the loading mask. It is given up once, however the open ends.</summary>
    private sealed class MaskHold : IDisposable
    {
        private readonly int m_shutdowns;
        private ViewModuleManager? m_manager;

        public MaskHold(ViewModuleManager manager)
        {
            m_manager = manager;
            m_shutdowns = manager.m_shutdowns;
            manager.SetMask(true);
        }

        public void Dispose()
        {
            if (m_manager?.m_shutdowns == m_shutdowns)
                m_manager.SetMask(false);
            m_manager = null;
        }
    }
}
