namespace Engine;

/// <summary>Something a canvas draws. It keeps its mesh until it is marked dirty. An entity holds at most one.</summary>
public abstract class Graphic : Behaviour
{
    private bool _meshIsDirty;

    /// <summary>Raised when the material or texture is marked dirty.</summary>
    public event Action? MaterialDirtied;

    /// <summary>The colour that the mesh is built with.</summary>
    [Stored]
    public Color Color
    {
        get;
        set => SetShape(ref field, value);
    } = Color.White;

    /// <summary>Multiplies the finished mesh without rebuilding it: the cheap way to flash or fade one graphic.</summary>
    public Color Tint
    {
        get;
        set => this.SetDrawn(ref field, value);
    } = Color.White;

    /// <summary>Null for the standard one.</summary>
    [Stored]
    public Material? Material
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            MarkMaterialDirty();
        }
    }

    /// <summary>Whether the pointer hits this graphic's rectangle rather than pass through.</summary>
    [Stored]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>What the mesh samples; null for plain white. Mark the material dirty when it changes.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The nearest canvas on this entity or above it.</summary>
    public Canvas? Canvas => Entity.GetInParents<Canvas>();

    internal GraphicMesh? Mesh { get; private set; }

    /// <summary>The mesh is made of whole real pixels, and would blur if it were drawn between them.</summary>
    internal bool SnapsToPixels { get; private protected set; }

    /// <summary>Has the mesh rebuilt before the frame is drawn.</summary>
    public virtual void MarkVerticesDirty()
    {
        if (_meshIsDirty || !IsRunning)
            return;

        _meshIsDirty = true;
        CanvasUpdater.Current.Enqueue(this);
    }

    public virtual void MarkMaterialDirty()
    {
        this.Redraw();
        MaterialDirtied?.Invoke();
    }

    /// <summary>Has the layout that this graphic takes part in rebuilt before the frame is drawn.</summary>
    public virtual void MarkLayoutDirty()
    {
        if (IsRunning)
            Layout.MarkDirty(Transform);
    }

    /// <summary>Fills the empty <paramref name="mesh"/>, in the entity's local space.</summary>
    protected abstract void FillMesh(MeshBuilder mesh);

    /// <summary>Stores a value that the mesh is built from. Answers whether it changed.</summary>
    protected bool SetShape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        MarkVerticesDirty();
        return true;
    }

    protected override void WhenEnabled()
    {
        MarkVerticesDirty();
        MarkMaterialDirty();
        MarkLayoutDirty();
    }

    protected override void WhenDisabled()
    {
        this.Redraw();
        Layout.MarkDirty(Transform);
    }

    protected override void WhenRectChanged()
    {
        MarkVerticesDirty();
        MarkLayoutDirty();
    }

    internal void Rebuild(MeshBuilder builder)
    {
        _meshIsDirty = false;
        if (!IsRunning)
            return;

        builder.Clear();
        FillMesh(builder);
        bool hasEffects = false;
        foreach (var behaviour in Entity.Behaviours)
        {
            if (behaviour is not MeshEffect { IsRunning: true } effect)
                continue;

            effect.ModifyMesh(builder);
            hasEffects = true;
        }

        (Mesh ??= new GraphicMesh()).Take(builder, withExtras: hasEffects && Canvas is { CarriesExtras: true });
        this.Redraw();
    }
}
