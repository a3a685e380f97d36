namespace Engine;

/// <summary>The plan of a type whose values cannot change, and so are read once and shared.</summary>
internal sealed class LiteralPlan(Type type, Func<SourceValue, object> reader) : ValuePlan(type)
{
    public override bool IsShared => true;

    public object Parse(SourceValue value) => reader(value);

    protected override ValueRecipe Read(SourceValue value, ReadContext context)
    {
        object literal = reader(value);
        return (_, _) => literal;
    }
}
