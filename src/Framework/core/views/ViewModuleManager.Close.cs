using Engine;
using Framework.Logic.Modules;

namespace Framework.ViewModule;

public sealed partial class ViewModuleManager
{
    /// <summary>
    /// Hides or destroys a window, calls <paramref name="onFinish"/> and announces the close. It does so again for one that is
    /// hidden already. Closing one that is still loading stops its open, with an error line and no callback.
    /// </summary>
    public void CloseView(int viewName, Action? onFinish = null)
    {
        ULog.LogFormat("<color=red>[ViewModule]</color>CloseView = {0}", viewName);
        if (GetViewModuleData(viewName) is not { } record)
        {
            ULog.LogErrorFormat("[ViewModule]CloseView viewModuleData is null , id = {0}", viewName);
            return;
        }

        record.CloseCount++;
        if (FindWindowToClose(record) is not { } window)
        {
            record.m_viewState = ViewState.Null;
            return;
        }

        window.UnRegisterEvents(m_eventSystemManager);
        window.OnClose();
        FrameworkAnalytics.WindowClosed(viewName);
        if (record.m_isCanDestory)
            DestroyWindow(record, window);
        else
            window.Entity.SetActive(false);

        record.m_viewState = ViewState.Closed;
        DynamicCalcLayerCurSortingOrderValue(record.layerId);
        onFinish?.Invoke();
        GameApp.Event.DispatchNow(this, LocalMessageName.CC_Framework_CloseView);
    }

    /// <inheritdoc cref="CloseView(int, Action)"/>
    public void CloseView(BaseViewModule baseViewModule, Action? onFinish = null) => CloseView(baseViewModule.m_viewName, onFinish);

    /// <summary>Closes the opened windows; those that are still loading go on.</summary>
    public void CloseAllView(int[]? ignoreIDs = null) => CloseOpened(ignoreIDs, static _ => true);

    /// <summary>Closes the opened windows of the given layers.</summary>
    public void CloseAllView(UILayers[]? layers, int[]? ignoreIDs)
    {
        if (layers is not null)
            CloseOpened(ignoreIDs, id => m_layers.TryGetValue(id, out var layer) && layers.Contains(layer));
    }

    private static BaseViewModule? FindWindowToClose(ViewModuleData record)
    {
        const string problem = "[ViewModule]CloseView viewModuleData gameObject is null";
        if (!record.m_gameObject.Exists())
            ULog.LogError($"{problem} , id = {record.m_id},path= {record.m_assetPath}");
        else if (!record.m_viewModule.Exists())
            ULog.LogError($"{problem} , viewName = {record.m_id},objName={record.m_gameObject.Name}");
        else
            return record.m_viewModule;
        return null;
    }

    private void CloseOpened(int[]? ignoreIDs, Predicate<int> isMeant)
    {
        foreach (var record in m_viewModuleDatas.AllExcept(ignoreIDs))
        {
            if (IsOpened(record.m_id) && isMeant(record.m_id))
                CloseView(record.m_id);
        }
    }

    private void DestroyWindow(ViewModuleData record, BaseViewModule window)
    {
        window.OnDelete();
        window.SetLoader(null);
        window.Entity.Destroy();
        record.m_loader?.OnUnLoad();
        record.m_gameObject = null;
        ReleaseTemplate(record);
        record.m_viewModule = null;
    }
}
