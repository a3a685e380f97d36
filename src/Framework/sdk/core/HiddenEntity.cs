using Engine;

namespace Zorvo;

/// <summary>Makes the homes of the SDK's singleton components.</summary>
internal static class HiddenEntity
{
    /// <summary>A new <typeparamref name="T"/> on a hidden entity of its name that outlives scene loads.</summary>
    public static T With<T>()
        where T : Behaviour, new()
    {
        var entity = new Entity(typeof(T).Name) { HideFlags = HideFlags.Unlisted | HideFlags.Uninspected };
        entity.KeepAcrossScenes();
        return entity.Add<T>();
    }
}
