namespace Framework.Logic.Easing;

/// <summary>Whether an eased motion runs once or there and back; for the game module.</summary>
public enum EaseProcess
{
    Once,
    PingPong,
}
