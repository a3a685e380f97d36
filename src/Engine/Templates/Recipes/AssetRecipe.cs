namespace Engine;

/// <summary>An asset that is written as its type with its members.</summary>
internal sealed class AssetRecipe
{
    private readonly SourceValue _typeName;
    private readonly Type _type;
    private readonly Action<object, BuildContext> _fill;

    /// <param name="kind">What the named type must derive from.</param>
    public AssetRecipe(SourceValue value, Type kind, ReadContext context)
    {
        var members = value.AsObject() is [var only] ? only : throw value.Error("a data asset is written as { \"ItsType\": { ... } }.");
        _typeName = members.Key;
        _type = context.Types.Find(_typeName.Text, kind, _typeName);
        _fill = MemberPlan.Of(_type).Read(members, context);
    }

    public Asset Make(string name, BuildContext build)
    {
        var asset = _typeName.Blame(() => (Asset)Activator.CreateInstance(_type, nonPublic: true)!);
        asset.Name = name;
        _fill(asset, build);
        return asset;
    }
}
