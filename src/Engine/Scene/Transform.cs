using System.Runtime.InteropServices;

namespace Engine;

/// <summary>An entity's place: its parent and children, its pose in space and its UI rectangle. Every entity has exactly one.</summary>
public sealed partial class Transform : EngineObject
{
    private List<Transform>? _children;

    internal Transform(Entity entity, Transform? parent)
    {
        Entity = entity;
        Parent = parent;
    }

    public Entity Entity { get; }

    /// <summary>The entity's name.</summary>
    public override string Name
    {
        get => Entity.Name;
        set => Entity.Name = value;
    }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A view that is good until the children next change; copy it to walk it while changing them.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>The position among the parent's children; later siblings are drawn on top. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?._children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;

            int index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;

            siblings.Remove(this);
            siblings.Insert(index, this);
            Parent.ChildrenChanged();
        }
    }

    /// <summary>Who last drew this transform, and must hear when it moves or its children change.</summary>
    internal ITransformWatcher? Watcher { get; set; }

    public Transform GetChild(int index) => Children[index];

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>The descendant at a path of names such as "Panel/Ok", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes this the last child of <paramref name="parent"/>, or with null a root of the scene it is in.</summary>
    /// <param name="keepWorldPose">Stay where it is in the world, rather than keep its values relative to the parent.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = false) =>
        Place(parent, parent is null ? Entity.Scene : null, keepWorldPose);

    internal void Place(Transform? parent, Scene? scene, bool keepWorldPose)
    {
        if (Entity.IsDying || (parent == Parent && scene == Entity.RootScene))
            return;

        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, typeof(Transform));
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot become a child of itself or of its own descendant '{parent.Name}'.");

        var former = Parent;
        WorldPose? pose = keepWorldPose && parent != former ? CaptureWorldPose() : null;
        former?._children!.Remove(this);
        Parent = parent;
        if (parent is not null)
            (parent._children ??= []).Add(this);
        Entity.SetRootScene(scene);

        // Those that wake with the move start out under the new parent; only those that ran before hear of a change.
        using var moved = PooledList<Behaviour>.Rent();
        Entity.CollectListeners(Callbacks.ParentChanged, moved.Items);
        if (pose is { } kept)
            Restore(kept);
        else
            UpdateRect();

        Entity.RefreshActivity();
        Entity.Notify(moved.Items, Callbacks.ParentChanged);
        former?.ChildrenChanged();
        parent?.ChildrenChanged();
    }

    internal void Adopt(Transform newborn)
    {
        (_children ??= []).Add(newborn);
        ChildrenChanged();
    }

    internal void ChildrenChanged()
    {
        Watcher?.TransformChanged();
        Entity.Notify(Callbacks.ChildrenChanged);
    }

    /// <summary>The last step of the entity's destruction.</summary>
    internal void Dissolve()
    {
        IsDying = true;
        IsDestroyed = true;
        Watcher = null;
        var former = Parent;
        Parent = null;
        former?._children!.Remove(this);
        former?.ChildrenChanged();
    }

    private protected override void TearDown() => Entity.DestroyNow();
}
