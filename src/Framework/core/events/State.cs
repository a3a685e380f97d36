using Framework.EventSystem;

namespace Framework.State;

/// <summary>The base of the application's states, of which <see cref="StateManager"/> keeps one current.</summary>
public abstract class State
{
    /// <summary>The state's id.</summary>
    public abstract int GetName();

    public abstract void OnEnter();

    public abstract void OnExit();

    public abstract void OnUpdate(float deltaTime, float unscaledDeltaTime);

    public virtual void OnLateUpdate(float deltaTime, float unscaledDeltaTime)
    {
    }

    /// <summary>Runs after <see cref="OnEnter"/>.</summary>
    public virtual void RegisterEvents(EventSystemManager manager)
    {
    }

    /// <summary>Runs before <see cref="OnExit"/>, and once more at shutdown.</summary>
    public virtual void UnRegisterEvents(EventSystemManager manager)
    {
    }
}
