namespace Framework;

/// <summary>One setting of the build.</summary>
public sealed class GameAppConfigInfo
{
    public string name = "";

    /// <summary>The value, as text.</summary>
    public string info = "";
}
