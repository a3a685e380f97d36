using Engine;

namespace Framework.Logic.Component;

/// <summary>Turns the "Listen" cues of an animation on its entity into an event.</summary>
public class AnimatorListen : Behaviour
{
    public readonly ListenEvent onListen = new();

    /// <summary>The listener on <paramref name="obj"/>, added when there is none.</summary>
    public static AnimatorListen? Get(Entity? obj) => obj.Exists() ? obj.GetOrAdd<AnimatorListen>() : null;

    public void Listen(string eventParameter) => onListen.Invoke(Entity, eventParameter);

    /// <summary>Carries the animated entity and the cue's text.</summary>
    public sealed class ListenEvent : UiEvent<Entity, string>;
}
