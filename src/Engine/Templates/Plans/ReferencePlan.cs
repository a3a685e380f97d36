/*
 * Turns written text into a pointer at an engine object. Read splits three ways: an inline asset
 * is described on the spot, "@" starts a path to an entity of the same build, and other text is an
 * address. Types and addresses are checked while reading, but entities are looked up inside the
 * returned recipes, because they do not exist before the build.
 */
namespace Engine;

/// <summary>The plan of a member that points at an entity, a transform, a component or an asset.</summary>
internal sealed class ReferencePlan(Type type) : ValuePlan(type)
{
    private readonly bool _isAsset = type.IsAssignableTo(typeof(Asset));

    public override bool IsShared => _isAsset;

    protected override ValueRecipe Read(SourceValue value, ReadContext context)
    {
        // A lone "@" leaves an empty path, which FindEntity takes as the root.
        if (!Type.IsAssignableTo(typeof(InlineAsset)))
            return value.AsString() is ['@', .. var path] ? ReadPath(value, path, context) : ReadAddress(value, context);

        var recipe = new AssetRecipe(value, Type, context);
        return (_, build) => recipe.Make("", build);
    }

    // Whatever else an interface holds was put there at run time, for the original alone.
    protected override object? CopyValue(object value, CopyMap map) => value is EngineObject ? map.Find(value) ?? value : null;

    private ValueRecipe ReadPath(SourceValue value, string path, ReadContext context)
    {
        if (_isAsset)
            throw value.Expected($"the address of a {Type.Name}");

        var wanted = Type;
        if (path.Split(':') is [var entityPath, var component])
        {
            path = entityPath;
            wanted = context.Types.Find(component, typeof(Behaviour), value);
            if (!wanted.IsAssignableTo(Type))
                throw value.Error($"a {wanted.Name} is not a {Type.Name}.");
        }

        return (_, build) => Pick(build.FindEntity(path, value), wanted, value);
    }

    private ValueRecipe ReadAddress(SourceValue value, ReadContext context)
    {
        // These types can hold an asset or an entity, so the address itself decides.
        bool canBeAsset = _isAsset || Type.IsInterface || Type == typeof(EngineObject);
        if (canBeAsset && !TemplateFile.IsTemplate(value.Text))
        {
            var asset = context.Require(value, Type);
            return (_, build) => build.Resolve(asset, value);
        }

        if (_isAsset)
            throw value.Expected($"the address of a {Type.Name}");

        var template = context.RequireTemplate(value);
        return (_, build) => Pick((Entity)build.Resolve(template, value), Type, value);
    }

    private static EngineObject Pick(Entity entity, Type wanted, SourceValue place)
    {
        // The entity is tried first, so a member of type EngineObject gets the entity and not one
        // of its components.
        if (wanted.IsInstanceOfType(entity))
            return entity;
        if (wanted == typeof(Transform))
            return entity.Transform;

        return entity.GetAll<Behaviour>().Find(wanted.IsInstanceOfType) ?? throw place.Error($"'{entity.Name}' has no {wanted.Name}.");
    }
}
