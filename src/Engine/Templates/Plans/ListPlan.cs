/*
 * Reads and copies arrays and lists by handing each item to the plan of the item type, then
 * gathering the results in Collect. Reading happens once and yields a recipe; each run of that
 * recipe builds a new collection, so built objects do not share one.
 */
using System.Collections;

namespace Engine;

/// <summary>The plan of an array, a <see cref="List{T}"/> or one of its interfaces.</summary>
internal sealed class ListPlan(Type type, Type itemType, ValuePlan items) : ValuePlan(type)
{
    private readonly Type? _listType = type.IsArray ? null : typeof(List<>).MakeGenericType(itemType);

    public static ListPlan? For(Type type, Type itemType) => Of(itemType) is { } items ? new ListPlan(type, itemType, items) : null;

    protected override ValueRecipe Read(SourceValue value, ReadContext context)
    {
        // Items are checked here, at reading, so a bad one fails before anything is built.
        var recipes = Array.ConvertAll(value.AsArray(), item => items.Read(item, itemType, context));
        return (_, build) => Collect([.. recipes.Select(recipe => recipe(null, build))]);
    }

    protected override object CopyValue(object value, CopyMap map)
    {
        // Items that can be shared need no copying of their own, so a shallow clone is enough and
        // spares boxing each one.
        if (items.IsShared && value is Array array)
            return array.Clone();

        List<object?> copies = [];
        foreach (object? item in (IEnumerable)value)
            copies.Add(items.Copy(item, map));
        return Collect(copies);
    }

    private IList Collect(List<object?> values)
    {
        // Null marks an array, whose length must be known at creation; everything else, interfaces
        // included, becomes a List.
        if (_listType is null)
        {
            var array = Array.CreateInstanceFromArrayType(Type, values.Count);
            for (int i = 0; i < values.Count; i++)
                array.SetValue(values[i], i);
            return array;
        }

        var list = (IList)Activator.CreateInstance(_listType)!;
        foreach (object? value in values)
            list.Add(value);
        return list;
    }
}
