namespace Engine;

/// <summary>A component: one piece of an entity's conduct. Made with <see cref="Entity.Add{T}"/> or by a template.</summary>
public abstract partial class Behaviour : EngineObject
{
    private bool _enabled = true;

    public Entity Entity { get; private set; } = null!;

    public Transform Transform => Entity.Transform;

    /// <summary>The entity's name.</summary>
    public sealed override string Name
    {
        get => Entity.Name;
        set => Entity.Name = value;
    }

    [Stored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;

            _enabled = value;
            if (_stage == Stage.Created)
                UpdateRunning();
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDying && Entity.IsActive;

    /// <summary>Runs once, when the entity first is active, after every field of the whole template is set.</summary>
    protected virtual void WhenCreated()
    {
    }

    /// <summary>Runs whenever this becomes active and enabled. Components that wake together are all created first.</summary>
    protected virtual void WhenEnabled()
    {
    }

    /// <summary>Runs once, before the first per-frame callback.</summary>
    protected virtual void WhenStarted()
    {
    }

    protected virtual void EachPhysicsStep()
    {
    }

    protected virtual void EachFrame()
    {
    }

    protected virtual void EachLateFrame()
    {
    }

    protected virtual void WhenDisabled()
    {
    }

    /// <summary>Runs only for a component that was created. The entity's children still exist.</summary>
    protected virtual void WhenDestroyed()
    {
    }

    /// <summary>Runs in place of <see cref="WhenDestroyed"/> if the entity never was active, for what calls have made this hold.</summary>
    protected virtual void WhenDiscarded()
    {
    }

    protected virtual void WhenFocusChanged(bool hasFocus)
    {
    }

    protected virtual void WhenPauseChanged(bool paused)
    {
    }

    /// <summary>Runs before the world destroys its entities.</summary>
    protected virtual void WhenQuitting()
    {
    }

    /// <summary>Runs, while active and enabled, when the size or pivot of the entity's rectangle has changed.</summary>
    protected virtual void WhenRectChanged()
    {
    }

    /// <summary>Runs, while active and enabled, when the entity or one of its ancestors has got a new parent.</summary>
    protected virtual void WhenParentChanged()
    {
    }

    /// <summary>Runs, while active and enabled, when a direct child came, went, changed places or was switched on or off.</summary>
    protected virtual void WhenChildrenChanged()
    {
    }
}
