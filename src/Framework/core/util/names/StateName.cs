namespace Framework.Logic.Modules;

/// <summary>The ids of the framework's own states.</summary>
public enum StateName
{
    CheckAssetsState = 1,
}
