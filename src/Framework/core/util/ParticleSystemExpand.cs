using Engine;

namespace Framework;

/// <summary>Shortcuts that play, stop and pause particle systems; <c>withChildren</c> includes the systems below.</summary>
public static class ParticleSystemExpand
{
    public static void ParticlePlay(this ParticleEmitter system, bool withChildren = true) => system.Play(withChildren);

    public static void ParticleStop(
        this ParticleEmitter system, bool withChildren = true, ParticleEnding ending = ParticleEnding.LiveOut) =>
        system.Stop(withChildren, ending);

    /// <summary>Does nothing, to the systems below either, unless this one is playing.</summary>
    public static void ParticlePause(this ParticleEmitter system, bool withChildren = true)
    {
        if (system.IsPlaying)
            system.Pause(withChildren);
    }

    /// <summary>Does nothing, to the systems below either, unless this one is paused.</summary>
    public static void ParticleUnPause(this ParticleEmitter system, bool withChildren = true)
    {
        if (!system.IsStopped && !system.IsPlaying)
            system.Play(withChildren);
    }

    public static void ParticlePlay(this ParticleEmitter[] systems, bool withChildren = true)
    {
        foreach (var system in systems)
            system.ParticlePlay(withChildren);
    }

    public static void ParticleStop(
        this ParticleEmitter[] systems, bool withChildren = true, ParticleEnding ending = ParticleEnding.LiveOut)
    {
        foreach (var system in systems)
            system.ParticleStop(withChildren, ending);
    }

    public static void ParticlePause(this ParticleEmitter[] systems, bool withChildren = true)
    {
        foreach (var system in systems)
            system.ParticlePause(withChildren);
    }

    public static void ParticleUnPause(this ParticleEmitter[] systems, bool withChildren = true)
    {
        foreach (var system in systems)
            system.ParticleUnPause(withChildren);
    }
}
