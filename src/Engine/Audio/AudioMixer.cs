namespace Engine;

/// <summary>Sets by name the volumes of the <see cref="MixerGroup"/>s on its entity and below it.</summary>
public sealed class AudioMixer : Behaviour
{
    /// <summary>Sets the group that is exposed under that name, or warns when there is none.</summary>
    public void SetVolume(string exposedName, float decibels)
    {
        if (Entity.GetAllInChildren<MixerGroup>().Find(group => group.ExposedAs == exposedName && exposedName != "") is { } exposed)
            exposed.Decibels = decibels;
        else
            EngineLog.Warning($"The mixer '{Name}' exposes no volume named '{exposedName}'.", this);
    }
}
