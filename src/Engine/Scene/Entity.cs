namespace Engine;

/// <summary>An object of the scene: a name, a <see cref="Engine.Transform"/> and components.</summary>
public sealed partial class Entity : EngineObject
{
    /// <summary>Makes an active entity under <paramref name="parent"/>, or at the root of the active scene.</summary>
    public Entity(string name, Transform? parent = null)
        : this(name, parent, parent is null ? Scenes.Active : null)
    {
    }

    private Entity(string name, Transform? parent, Scene? scene)
    {
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, typeof(Transform));
        Name = name;
        Transform = new Transform(this, parent);
        Layer = parent?.Entity.Layer ?? 0;
        SetRootScene(scene);
        IsActive = ShouldBeActive;
        parent?.Adopt(Transform);
    }

    public override string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>From 0 to 31; cameras choose what they draw by it. A new entity takes its parent's.</summary>
    public int Layer { get; set; }

    /// <summary>The entity's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this and all its ancestors are switched on and stand in a scene.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The scene of the root ancestor; null for a dormant entity.</summary>
    public Scene? Scene => Transform.Root.Entity.RootScene;

    internal Scene? RootScene { get; private set; }

    private bool ShouldBeActive => ActiveSelf && !IsDying && (Transform.Parent?.Entity.IsActive ?? RootScene is not null);

    /// <summary>
    /// Makes an entity outside every scene, as templates are. Nothing in its tree gets a callback until it is given a
    /// parent in a scene or is moved to one, so its components can be set up at leisure.
    /// </summary>
    public static Entity Dormant(string name) => new(name, null, null);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDying)
            return;

        ActiveSelf = active;
        RefreshActivity();
        Transform.Parent?.ChildrenChanged();
    }

    /// <summary>Makes this a root of <paramref name="scene"/>.</summary>
    public void MoveTo(Scene scene) => Transform.Place(null, scene, keepWorldPose: true);

    /// <summary>Makes this a root that outlives scene loads.</summary>
    public void KeepAcrossScenes() => MoveTo(Scenes.Kept);

    internal void SetRootScene(Scene? scene)
    {
        if (RootScene == scene)
            return;

        RootScene?.Remove(this);
        RootScene = scene;
        scene?.Add(this);
    }

    /// <summary>
    /// Settles the flags of the whole subtree before any callback runs. Each component then looks at the flags as they
    /// are when its turn comes, so a callback may change the tree in any way.
    /// </summary>
    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        using var affected = PooledList<Behaviour>.Rent();
        SpreadActivity(affected.Items);
        RunActivityCallbacks(affected.Items);
    }

    /// <summary>Makes dormant entities the roots of a scene, and wakes them as one.</summary>
    internal static void WakeIn(Scene scene, Entity[] roots)
    {
        using var affected = PooledList<Behaviour>.Rent();
        foreach (var root in roots)
        {
            root.SetRootScene(scene);
            root.SpreadActivity(affected.Items);
        }

        RunActivityCallbacks(affected.Items);
    }

    private static void RunActivityCallbacks(List<Behaviour> affected)
    {
        foreach (var behaviour in affected)
            behaviour.CreateIfActive();
        foreach (var behaviour in affected)
        {
            behaviour.UpdateRunning();
            if (!behaviour.Entity.IsActive)
                behaviour.StopAllRoutines();
        }
    }

    private void SpreadActivity(List<Behaviour> affected)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        affected.AddRange(Behaviours);
        foreach (var child in Transform.Children)
            child.Entity.SpreadActivity(affected);
    }

    private protected override void TearDown()
    {
        RefreshActivity();

        // A callback may add components or children, so each kind is swept until none is left.
        while (FirstLiving(Behaviours) is { } behaviour)
            behaviour.DestroyNow();
        while (FirstLivingChild() is { } child)
            child.DestroyNow();

        SetRootScene(null);
        Transform.Dissolve();
    }

    private Entity? FirstLivingChild()
    {
        foreach (var child in Transform.Children)
        {
            if (!child.Entity.IsDying)
                return child.Entity;
        }

        return null;
    }

    private static Behaviour? FirstLiving(ReadOnlySpan<Behaviour> behaviours)
    {
        foreach (var behaviour in behaviours)
        {
            if (!behaviour.IsDying)
                return behaviour;
        }

        return null;
    }
}
