using System.Globalization;
using Engine;
using Framework.EventSystem;
using Framework.Logic.Modules;
using Framework.ResourcesModule;

namespace Framework.ViewModule;

/// <summary>Owns the game's windows: their registry, their opening and closing, and their order on four layers.</summary>
public sealed partial class ViewModuleManager : Behaviour
{
    public UIPool m_uiPool = null!;
    public EventSystemManager m_eventSystemManager = null!;
    public ResourcesManager m_resourcesManager = null!;
    public Camera? m_uiCamera;

    /// <summary>Shown while a window's template loads, to keep the player from tapping on.</summary>
    public Entity? m_maskUI;

    /// <summary>Shown, with the reason, when a window that was asked for cannot be made from its template.</summary>
    public FailureNotice? m_failureNotice;

    /// <summary>Names windows for <see cref="GetViewNameString"/>.</summary>
    public Func<int, string>? m_funcAnalysisViewName;

    /// <summary>The parent of each layer, in the order of <see cref="UILayers"/>. Its canvas has the layer's base sorting order.</summary>
    public Entity[] m_layerObjects = [];

    private readonly Dictionary<int, ViewModuleData> m_viewModuleDatas = [];
    private readonly Dictionary<int, UILayers> m_layers = [];
    private int m_maskCount;
    private int m_netLoadingCount;

    public UIPool Pool => m_uiPool;

    public Camera? UICamera
    {
        get => m_uiCamera;
        set => m_uiCamera = value;
    }

    /// <summary>Replaces a record that is registered under the same id.</summary>
    public void RegisterViewModule(ViewModuleData? viewModuleData)
    {
        if (viewModuleData is not null)
            m_viewModuleDatas[viewModuleData.m_id] = viewModuleData;
    }

    /// <summary>Forgets the window without closing it.</summary>
    public void UnRegisterViewModule(ViewModuleData? viewModuleData)
    {
        if (viewModuleData is not null)
            m_viewModuleDatas.Remove(viewModuleData.m_id);
    }

    public void UnRegisterAllViewModule(int[]? ignoreIDs = null)
    {
        foreach (var record in m_viewModuleDatas.AllExcept(ignoreIDs))
            UnRegisterViewModule(record);
    }

    public ViewModuleData? GetViewModuleData(int viewName) => m_viewModuleDatas.GetValueOrDefault(viewName);

    /// <summary>Null when the id is not registered, the window is not made, or it is of another type.</summary>
    public T? GetViewModule<T>(int viewName)
        where T : BaseViewModule => GetViewModuleData(viewName)?.m_viewModule as T;

    public bool IsOpened(int viewName) => IsInState(viewName, ViewState.Opened);

    public bool IsLoading(int viewName) => IsInState(viewName, ViewState.Loading);

    public bool IsOpenedOrLoading(int viewName) => IsLoading(viewName) || IsOpened(viewName);

    /// <summary>The opened windows that are switched on, in the order of the registry.</summary>
    public List<ViewModuleData> GetOpenList() => [.. m_viewModuleDatas.Values.Where(record => record.IsShown)];

    public string GetViewNameString(int viewName) =>
        m_funcAnalysisViewName is { } name ? name(viewName) : viewName.ToString(CultureInfo.InvariantCulture);

    public Entity? GetGameObjectByUILayers(UILayers uilayer) => m_uiPool.Exists() ? m_layerObjects.ElementAtOrDefault((int)uilayer) : null;

    /// <summary>Shows or hides the network-wait window. Counted with no lower bound: a hide too many cancels the next show.</summary>
    public void ShowNetLoading(bool value)
    {
        const int id = (int)ViewName.NetLoadingViewModule;
        m_netLoadingCount += value ? 1 : -1;
        if (value && m_netLoadingCount == 1 && !IsOpenedOrLoading(id))
            OpenView(id, null, UILayers.Third).Forget();
        else if (!value && m_netLoadingCount == 0 && IsOpened(id))
            CloseView(id);
    }

    /// <summary>Updates every opened window. Windows may open and close others meanwhile, but must not register any.</summary>
    public void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
        foreach (var record in m_viewModuleDatas.Values)
        {
            if (record.IsOpen && record.m_viewModule.Exists())
                record.m_viewModule.OnUpdate(deltaTime, unscaledDeltaTime);
        }
    }

    protected override void WhenCreated() => InitLayerSortingOrderData();

    private bool IsInState(int viewName, ViewState state)
    {
        var record = GetViewModuleData(viewName);
        if (record is null)
            ULog.LogErrorFormat("[ViewModule]CloseView viewModuleData is null , viewName = {0}", viewName);
        return record?.m_viewState == state;
    }

    private void SetMask(bool active)
    {
        m_maskCount += active ? 1 : -1;
        if (m_maskUI.Exists())
            m_maskUI.SetActive(m_maskCount > 0);
    }
}
