namespace Engine;

/// <summary>What particles stay with once they are born.</summary>
public enum ParticleSpace
{
    /// <summary>They move, turn and grow with their emitter.</summary>
    Local,

    /// <summary>A moving emitter leaves them behind.</summary>
    World,
}
