namespace Framework.VokGuild;

/// <summary>How the guild feature runs.</summary>
public enum EDebugType
{
    Release = 0,
    Debug = 1,
    Disable = 15,
}
