using Engine;

namespace Framework.ViewModule;

/// <summary>The registration of one window, and where that window stands.</summary>
public sealed class ViewModuleData
{
    public int m_id;

    /// <summary>The address of the window's template; null for a pre-placed window.</summary>
    public string? m_assetPath;
    public Entity? m_gameObject;
    public BaseViewModuleLoader? m_loader;

    /// <summary>The loaded template, kept until a close destroys the window.</summary>
    public Entity? m_prefab;
    public BaseViewModule? m_viewModule;

    /// <summary>Whether a close destroys the window and releases its template, rather than hiding it.</summary>
    public bool m_isCanDestory;
    public ViewState m_viewState;

    /// <summary>The layer that the window was last opened on.</summary>
    public int layerId;

    /// <summary>For a window whose entity already exists.</summary>
    public ViewModuleData(int viewID, Entity? gameObject, bool isCanDestory)
    {
        m_id = viewID;
        m_gameObject = gameObject;
        m_isCanDestory = isCanDestory;
    }

    /// <summary>For a window that is made from a template.</summary>
    public ViewModuleData(int viewID, BaseViewModuleLoader? loader, string assetPath, bool isCanDestory)
    {
        m_id = viewID;
        m_loader = loader;
        m_assetPath = assetPath;
        m_isCanDestory = isCanDestory;
    }

    /// <summary>Set while one open is making the window from its template, so that no other does the same.</summary>
    internal Task? Making { get; set; }

    /// <summary>Lets an open that has called out to other code notice that the window was closed meanwhile.</summary>
    internal int CloseCount { get; set; }

    internal bool IsOpen => m_viewState == ViewState.Opened && m_gameObject.Exists();

    internal bool IsShown => IsOpen && m_gameObject!.ActiveSelf;
}
