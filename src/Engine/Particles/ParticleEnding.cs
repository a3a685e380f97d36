namespace Engine;

/// <summary>What becomes of the live particles when their emitter is stopped.</summary>
public enum ParticleEnding
{
    LiveOut,
    Clear,
}
