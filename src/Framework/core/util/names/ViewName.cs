namespace Framework.Logic.Modules;

/// <summary>The ids of the framework's own windows.</summary>
public enum ViewName
{
    CheckAssetsViewModule = 1,
    NetLoadingViewModule = 2,
}
