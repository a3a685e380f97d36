using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine;

/// <summary>How the values of one type are read from a file and carried into a copy. There is one plan for each type.</summary>
internal abstract class ValuePlan(Type type)
{
    // Keyed weakly: a strong key would keep a game module loaded for good.
    private static readonly ConditionalWeakTable<Type, ValuePlan?> s_byType = [];

    public Type Type => type;

    /// <summary>True when a copy may hold the very same value.</summary>
    public virtual bool IsShared => false;

    /// <summary>Null for a type that is not stored, such as a callback.</summary>
    public static ValuePlan? Of(Type type) => s_byType.GetValue(type, Choose);

    /// <summary>Checks what is written for a member of <paramref name="declared"/> type and says how to make the value.</summary>
    public ValueRecipe Read(SourceValue value, Type declared, ReadContext context) =>
        value.Kind == JsonValueKind.Null && (!declared.IsValueType || declared != type) ? static (_, _) => null : Read(value, context);

    public object? Copy(object? value, CopyMap map) => value is null ? null : CopyValue(value, map);

    protected abstract ValueRecipe Read(SourceValue value, ReadContext context);

    protected virtual object? CopyValue(object value, CopyMap map) => value;

    private static ValuePlan? Choose(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Of(underlying);
        if (Literals.ReaderOf(type) is { } reader)
            return new LiteralPlan(type, reader);
        if (type.IsAssignableTo(typeof(EngineObject)))
            return new ReferencePlan(type);
        if (type.IsSZArray)
            return ListPlan.For(type, type.GetElementType()!);

        return type.GenericTypeArguments switch
        {
            [{ IsByRefLike: true }, ..] or [_, { IsByRefLike: true }] => null,
            [var item] when type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) => ListPlan.For(type, item),
            [var key, var item] when type.IsAssignableFrom(typeof(Dictionary<,>).MakeGenericType(key, item)) =>
                MapPlan.For(type, key, item),
            _ => type.IsInterface ? new ReferencePlan(type) : ObjectPlan.For(type),
        };
    }
}
