namespace Framework.Logic.UI;

/// <summary>What a refresh tells a badge.</summary>
public class RedNodeListenData
{
    /// <summary>How many things wait; 0 or less hides the badge.</summary>
    public int m_count;

    /// <summary>For the game module; badges do not read it.</summary>
    public int m_priority;
}
