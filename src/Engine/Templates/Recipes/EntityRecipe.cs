/*
 * Parses one entity of a file, then makes it or changes one that exists. The constructor checks
 * the keys and nests further recipes for components, children and overrides, without building
 * anything. Make gets an entity from BuildContext and passes it to Apply; an override enters at
 * Apply, since its entity came with the template. Component members are only queued here, and
 * BuildContext.FillComponents fills them later.
 */
namespace Engine;

/// <summary>An entity as a file describes it: a new one, a nested template with changes, or changes to an entity inside one.</summary>
internal sealed class EntityRecipe
{
    private const string Keys = $"name, active, layer, {PlacementRecipe.Keys}, children, template, overrides";

    private readonly SourceValue _place;
    private readonly PlacementRecipe _placement = new();
    private readonly List<ComponentRecipe> _components = [];
    private readonly EntityRecipe[] _children = [];
    private readonly EntityRecipe[] _overrides = [];
    private readonly (AssetDependency Asset, SourceValue Place)? _template;
    /// <summary>
    /// Null in these three means that nothing was written, so Apply keeps what the entity has.
    /// </summary>
    private readonly string? _name;
    private readonly bool? _active;
    private readonly int? _layer;

    public EntityRecipe(SourceValue entity, ReadContext context, string? defaultName = null)
    {
        _place = entity;
        _name = defaultName;
        foreach (var value in entity.AsObject())
        {
            switch (value.Key.Text)
            {
                case "name":
                    // Paths are split at "/", so a name that holds one could not be found.
                    _name = value.AsString().Contains('/') ? throw value.Expected("a name without \"/\"") : value.Text;
                    break;
                case "active":
                    _active = value.AsBool();
                    break;
                case "layer":
                    _layer = Literals.Whole<int>(value);
                    if (_layer is < 0 or > 31)
                        throw value.Expected("a layer from 0 to 31");
                    break;
                case "template":
                    _template = (context.RequireTemplate(value), value);
                    break;
                case "children":
                    _children = ReadAll(value.AsArray(), context);
                    break;
                case "overrides":
                    _overrides = ReadAll(value.AsObject(), context);
                    break;
                // Case matters: "Name" is looked up as a component type, "name" sets the entity's
                // name.
                case [>= 'A' and <= 'Z', ..]:
                    _components.Add(new ComponentRecipe(value, context));
                    break;
                // The guard does the reading: TryRead stores a key it knows and returns true, so
                // this case is skipped.
                case var key when !_placement.TryRead(value):
                    throw value.Key.Error($"an entity has no \"{key}\". It has components, and: {Keys}.");
            }
        }

        // One level is enough, as deeper overrides were checked by their own constructors.
        if (Array.Find(_overrides, inner => inner._template is not null) is { _template: { } misplaced })
            throw misplaced.Place.Error("an override cannot exchange an entity for a template; add the template to its \"children\".");
    }

    public static EntityRecipe[] ReadAll(SourceValue[] entities, ReadContext context) =>
        Array.ConvertAll(entities, entity => new EntityRecipe(entity, context));

    public Entity Make(Transform? parent, BuildContext build)
    {
        var template = _template is var (asset, place) ? (Entity)build.Resolve(asset, place) : null;
        var entity = build.MakeEntity(template, parent, _place);
        // With the parent on layer 5, a template whose root is on 0 and insides on 0 and 3 ends on
        // 5, 5 and 3. This precedes Apply, so a written layer still wins.
        if (template is { Layer: 0 } && parent is { Entity.Layer: not 0 and var inherited })
            SpreadLayer(entity, inherited);
        Apply(entity, build);
        return entity;
    }

    /// <summary>What was on another layer than <paramref name="root"/> stays there.</summary>
    private static void SpreadLayer(Entity root, int layer)
    {
        foreach (var (inner, _) in EntityPaths.Below(root))
        {
            if (inner.Layer == root.Layer)
                inner.Layer = layer;
        }

        // The root changes last, because the loop compares the others with its old layer.
        root.Layer = layer;
    }

    private void Apply(Entity entity, BuildContext build)
    {
        entity.Name = _name ?? entity.Name;
        entity.SetActive(_active ?? entity.ActiveSelf);
        if (_layer is { } layer)
            SpreadLayer(entity, layer);
        _placement.Apply(entity.Transform);
        // Component recipes match by type and number in this list: "Outline#2" changes its second
        // Outline, or adds one if there are fewer.
        var existing = entity.GetAll<Behaviour>();
        foreach (var component in _components)
            component.Apply(entity, existing, build);

        // All are found before any is applied, since one may rename an entity or add a namesake.
        var targets = Array.ConvertAll(_overrides, change => EntityPaths.Search(entity, change._place.Key.Text, change._place.Key, []));
        foreach (var (change, target) in _overrides.Zip(targets))
            change.Apply(target, build);
        // Children come after the search above, so an override's path cannot match a child added
        // here.
        foreach (var child in _children)
            child.Make(entity.Transform, build);
    }
}
