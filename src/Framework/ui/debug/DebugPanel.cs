using Engine;

/// <summary>Switches that a test scene sets for the game module.</summary>
public class DebugPanel : Behaviour
{
    /// <summary>The one created last.</summary>
    public static DebugPanel? Instance;

    public bool FringeTest;
    public List<int> m_addSkills = [];

    protected override void WhenCreated() => Instance = this;
}
