namespace Engine;

/// <summary>Draws meshes in the scene with one material. Subclasses that override a callback call the base.</summary>
public abstract class Renderer : SceneDrawable
{
    private Material? _instance;

    /// <summary>The material as others may share it; null for the standard one. Setting it discards the renderer's own copy.</summary>
    [Stored]
    public Material? SharedMaterial
    {
        get;
        set
        {
            if (value != _instance)
                DiscardInstance();
            field = value;
        }
    }

    /// <summary>The renderer's own copy of the shared material: made on first use, drawn from then on and destroyed with it.</summary>
    public Material Material =>
        _instance.Exists() ? _instance : _instance = SharedMaterial.Exists() ? SharedMaterial.Copy() : new Material(null);

    /// <summary>Values that win over the material's for this renderer alone, without the cost of a material copy.</summary>
    public MaterialProperties PropertyBlock { get; } = new();

    /// <summary>The command that draws a whole mesh, given in the entity's space, with the renderer's material and block.</summary>
    protected DrawCommand CommandFor(Mesh mesh, Texture? texture, in RenderView view) => new()
    {
        Mesh = mesh,
        IndexCount = mesh.Indices.Count,
        Model = Transform.LocalToWorld,
        ViewProjection = view.ViewProjection,
        Material = _instance.Exists() ? _instance : SharedMaterial,
        Overrides = PropertyBlock,
        Texture = texture,
    };

    protected override void WhenDestroyed() => DiscardInstance();

    private void DiscardInstance()
    {
        _instance?.DestroyNow();
        _instance = null;
    }
}
