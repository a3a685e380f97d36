using System.Numerics;
using Engine;

namespace Framework.ViewModule;

public sealed partial class ViewModuleManager
{
    /// <summary>
    /// Opens a window in front of its layer, loading its template first if need be. Opening one that is open opens it again.
    /// A window that cannot be opened gets an error line; an exception from the window, its loader or a callback fails the task.
    /// </summary>
    /// <param name="loadedCallBack">Gets the template, when one had to be loaded.</param>
    /// <param name="openedCallBack">Gets the window's entity after its <see cref="BaseViewModule.OnOpen"/>.</param>
    public async Task OpenView(
        int viewName,
        object? data = null,
        UILayers layer = UILayers.First,
        Action<Entity>? loadedCallBack = null,
        Action<Entity>? openedCallBack = null)
    {
        if (GetViewModuleData(viewName) is not { } record)
        {
            ULog.LogErrorFormat("[ViewModule]OpenView viewModuleData is null , viewName = {0},UIlayers = {1}", viewName, layer);
            return;
        }

        var open = new OpenRequest(record, data, layer, loadedCallBack, openedCallBack);
        if (record.m_gameObject.Exists())
            OpenExisting(open, record.m_gameObject);
        else if (record.m_prefab.Exists() && record.Making is null)
            OpenFromKeptTemplate(open, record.m_prefab);
        else
            await OpenFromAddress(open);
    }

    private void OpenExisting(OpenRequest open, Entity entity)
    {
        var record = open.Record;
        if ((record.m_viewModule = entity.Get<BaseViewModule>()) is { } window)
        {
            OpenViewByGameObject(open, window);
            return;
        }

        ULog.LogError(
            $"[ViewModule]OpenView viewModuleData not loading ,viewName = {record.m_id},UIlayers = {open.Layer} ," +
            $"path = {record.m_assetPath} ,objname={entity.Name}viewModule  is null!!!");
        ShowFailure(record, $"Its object \"{entity.Name}\" has no component derived from BaseViewModule.");
    }

    private void OpenFromKeptTemplate(OpenRequest open, Entity template)
    {
        if (Instantiate(open, template, errorPrefix: "[ViewModule]") is { } window)
            OpenViewByGameObject(open, window);
    }

    /// <summary>Makes the window's entity on its layer. Without a window component in it, writes an error line and answers null.</summary>
    private BaseViewModule? Instantiate(OpenRequest open, Entity template, string errorPrefix)
    {
        var record = open.Record;
        record.m_gameObject = template.Instantiate(GetGameObjectByUILayers(open.Layer)?.Transform);
        PlaceOnLayer(open, record.m_gameObject.Transform);
        if ((record.m_viewModule = record.m_gameObject.Get<BaseViewModule>()) is not { } window)
        {
            ULog.LogError(
                $"{errorPrefix}viewModuleData not loading , viewName = {record.m_id},UIlayers = {open.Layer} ," +
                $"path = {record.m_assetPath} viewModule  is null!!!");
            ShowFailure(record, $"Its template \"{record.m_assetPath}\" has no component derived from BaseViewModule on its root.");
            return null;
        }

        window.SetViewData(record.m_id);
        window.SetLoader(record.m_loader);
        return window;
    }

    private void OpenViewByGameObject(OpenRequest open, BaseViewModule window)
    {
        var record = open.Record;
        var entity = window.Entity;
        int closes = record.CloseCount;
        PlaceOnLayer(open, entity.Transform);
        entity.SetActive(true);
        entity.Transform.MoveToLast();
        record.layerId = (int)open.Layer;
        SetViewModuleSortingOrder(window, record.layerId);

        window.RegisterEvents(m_eventSystemManager);
        window.OnOpen(open.Data);
        open.OpenedCallBack?.Invoke(entity);
        FrameworkAnalytics.WindowOpened(record.m_id);
        ULog.LogFormat("<color=red>[ViewModule]</color>OpenView.Opened finided id={0},type= {1} ", record.m_id, entity.Name);

        // A window may close itself while it opens.
        if (record.CloseCount == closes)
            record.m_viewState = ViewState.Opened;
    }

    private void PlaceOnLayer(OpenRequest open, Transform window)
    {
        var parent = GetGameObjectByUILayers(open.Layer);
        if (!parent.Exists())
        {
            ULog.LogErrorFormat("[ViewModule]layer gameObject is null ,viewName = {0},UIlayers = {1}", open.Record.m_id, open.Layer);
            return;
        }

        window.SetParent(parent.Transform);
        window.SizeDelta = Vector2.Zero;
        window.LocalScale = Vector3.One;
        window.LocalPosition = Vector3.Zero;
        window.LocalRotation = Quaternion.Identity;
        window.MoveToLast();
        m_layers[open.Record.m_id] = open.Layer;
    }

    private sealed record OpenRequest(
        ViewModuleData Record, object? Data, UILayers Layer, Action<Entity>? LoadedCallBack, Action<Entity>? OpenedCallBack);
}
