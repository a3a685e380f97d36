using Engine;
using Framework.EventSystem;
using Framework.Logic.UI;

namespace Framework.ViewModule;

/// <summary>The base of every window. <see cref="OnCreate"/> to <see cref="UnRegisterEvents"/> are called by the window manager.</summary>
public abstract class BaseViewModule : Behaviour
{
    private BaseViewModuleLoader? m_loader;

    /// <summary>The window's id. The manager sets it on windows that it makes; a pre-placed one has it from its scene.</summary>
    [Stored]
    public int m_viewName { get; set; }

    public BaseViewModuleLoader? Loader => m_loader;

    /// <summary>The sorting order of the window's canvas.</summary>
    public int ViewModuleSortingOrderId { get; set; } = 1;

    /// <summary>Runs once on a window that the manager has made from its template; never on a pre-placed one.</summary>
    public abstract void OnCreate(object? data);

    /// <summary>Runs at every open. The window counts as opened only afterwards.</summary>
    public abstract void OnOpen(object? data);

    public abstract void OnUpdate(float deltaTime, float unscaledDeltaTime);

    public abstract void OnClose();

    /// <summary>Runs after <see cref="OnClose"/> when the close destroys the window.</summary>
    public abstract void OnDelete();

    /// <summary>Runs before every <see cref="OnOpen"/>.</summary>
    public abstract void RegisterEvents(EventSystemManager manager);

    /// <summary>Runs before every <see cref="OnClose"/>.</summary>
    public abstract void UnRegisterEvents(EventSystemManager manager);

    public void SetViewData(int viewName) => m_viewName = viewName;

    public void SetViewModuleSortingOrder(int sortingOrder)
    {
        ViewModuleSortingOrderId = sortingOrder;
        InternalAutoSortingOrder();
    }

    public void InternalAutoSortingOrder() => LocalAutoSortingOrder(Transform);

    /// <summary>Hands the window's sorting order to every sorting tool at or below <paramref name="transform"/>, active or not.</summary>
    public void LocalAutoSortingOrder(Transform transform)
    {
        foreach (var tool in transform.Entity.GetAllInChildren<SortingOrderToolBase>(includeInactive: true))
            tool.SetSortingOrder(ViewModuleSortingOrderId);
    }

    internal void SetLoader(BaseViewModuleLoader? loader) => m_loader = loader;
}
