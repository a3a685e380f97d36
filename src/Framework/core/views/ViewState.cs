namespace Framework.ViewModule;

/// <summary>Where a registered window stands.</summary>
public enum ViewState
{
    Null = 0,

    /// <summary>Its template is being loaded, or that load has failed.</summary>
    Loading = 1,
    Opened = 2,
    Closed = 3,
}
