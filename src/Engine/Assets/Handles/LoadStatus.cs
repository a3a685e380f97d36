namespace Engine;

/// <summary>How far an operation of the asset system has come.</summary>
public enum LoadStatus
{
    Pending,
    Succeeded,
    Failed,
}
