using Engine;

namespace Framework;

public sealed partial class GameApp
{
    private static int m_pauseCount;
    private static float m_timeScale = 1;

    public static bool IsPause => m_pauseCount > 0;

    /// <summary>How fast the game runs while it is not paused.</summary>
    public static float TimeScale => m_timeScale;

    /// <summary>Pauses are counted, with no lower bound: a resume too many cancels the next pause.</summary>
    public static void SetPause(bool value)
    {
        m_pauseCount += value ? 1 : -1;
        if (value && m_pauseCount == 1)
            Time.Scale = 0;
        else if (!value && m_pauseCount == 0)
            Time.Scale = m_timeScale;
    }

    /// <summary>Takes effect at once, or when the last pause ends.</summary>
    public static void SetTimeScale(float value)
    {
        m_timeScale = value;
        if (!IsPause)
            Time.Scale = value;
    }

    public static void Quit() => World.Current.RequestQuit();
}
