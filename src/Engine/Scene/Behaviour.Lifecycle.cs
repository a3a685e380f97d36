/*
 * Takes a component from attachment through creation, enabling and start to its teardown. Attach
 * must come first, since it sets the entity and the set of overridden callbacks that Call checks.
 * CreateIfActive then creates it once, and UpdateRunning compares the switches with IsRunning,
 * enlists the component with the world's schedule and reports the change. The first enlistment is
 * for Start, which moves it on to the per-frame lists.
 */
namespace Engine;

public abstract partial class Behaviour
{
    private Stage _stage;
    private Callbacks _overridden;
    private bool _started;

    private enum Stage : byte
    {
        Attached,
        Creating,
        Created,
    }

    /// <summary>True between <see cref="WhenEnabled"/> and <see cref="WhenDisabled"/>.</summary>
    internal bool IsRunning { get; private set; }

    /// <summary>The frame loop's lists that hold this component at the moment.</summary>
    internal Callbacks Listed { get; set; }

    internal void Attach(Entity entity)
    {
        Entity = entity;
        _overridden = OverriddenCallbacks.Of(GetType());
    }

    internal void CreateIfActive()
    {
        if (_stage != Stage.Attached || IsDying || !Entity.IsActive)
            return;

        // During WhenCreated the stage is neither Attached nor Created, so a nested CreateIfActive
        // returns at once and UpdateRunning cannot enable the component before its creation has
        // ended.
        _stage = Stage.Creating;
        Call(Callbacks.Created);
        _stage = Stage.Created;
    }

    /// <summary>Brings the running state in line with the switches. Safe to call at any time, also from a callback.</summary>
    internal void UpdateRunning()
    {
        bool run = _stage == Stage.Created && IsActiveAndEnabled;
        if (run == IsRunning)
            return;

        // Set before the callback, so that a callback which flips Enabled enters UpdateRunning
        // again with the new state to compare against.
        IsRunning = run;
        if (run)
            World.Current.Schedule.Enlist(this, _started ? _overridden & Callbacks.PerFrame : PendingStart);
        Call(run ? Callbacks.Enabled : Callbacks.Disabled);
    }

    /// <summary>
    /// A component that overrides only EachFrame is still listed under Started, because Start is
    /// what puts it on the per-frame lists. One with neither a start nor a per-frame callback gets
    /// None.
    /// </summary>
    private Callbacks PendingStart => (_overridden & (Callbacks.Started | Callbacks.PerFrame)) != 0 ? Callbacks.Started : Callbacks.None;

    internal void Start()
    {
        // From now on, enabling the component again enlists it for its per-frame callbacks
        // directly, and WhenStarted does not run a second time.
        _started = true;
        World.Current.Schedule.Enlist(this, _overridden & Callbacks.PerFrame);
        Call(Callbacks.Started);
    }

    /// <summary>
    /// Unlike Call, this and the two methods below catch nothing, so what the callback throws
    /// reaches the caller.
    /// </summary>
    internal void RunPhysicsStep() => EachPhysicsStep();

    internal void RunFrame() => EachFrame();

    internal void RunLateFrame() => EachLateFrame();

    /// <summary>Calls a callback if it is overridden, and logs what it throws.</summary>
    internal void Call(Callbacks callback, bool flag = false)
    {
        if ((_overridden & callback) == 0)
            return;

        try
        {
            Dispatch(callback, flag);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, this);
        }
    }

    internal bool Overrides(Callbacks callback) => (_overridden & callback) != 0;

    private void Dispatch(Callbacks callback, bool flag)
    {
        // Expects a single flag: a combination such as PerFrame matches no case and calls nothing.
        switch (callback)
        {
            case Callbacks.Created:
                WhenCreated();
                break;
            case Callbacks.Enabled:
                WhenEnabled();
                break;
            case Callbacks.Started:
                WhenStarted();
                break;
            case Callbacks.Disabled:
                WhenDisabled();
                break;
            case Callbacks.Destroyed:
                WhenDestroyed();
                break;
            case Callbacks.Discarded:
                WhenDiscarded();
                break;
            case Callbacks.FocusChanged:
                WhenFocusChanged(flag);
                break;
            case Callbacks.PauseChanged:
                WhenPauseChanged(flag);
                break;
            case Callbacks.Quitting:
                WhenQuitting();
                break;
            case Callbacks.RectChanged:
                WhenRectChanged();
                break;
            case Callbacks.ParentChanged:
                WhenParentChanged();
                break;
            case Callbacks.ChildrenChanged:
                WhenChildrenChanged();
                break;
        }
    }

    private protected sealed override void TearDown()
    {
        // Relies on IsDying being true by now, which turns IsActiveAndEnabled false, so that a
        // running component gets WhenDisabled before WhenDestroyed.
        UpdateRunning();
        StopAllRoutines();
        // A component torn down during its own WhenCreated is past Attached, so it gets
        // WhenDestroyed.
        Call(_stage == Stage.Attached ? Callbacks.Discarded : Callbacks.Destroyed);
        Entity.Detach(this);
    }
}
