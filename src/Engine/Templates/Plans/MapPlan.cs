/*
 * Reads and copies dictionaries, always building a Dictionary of the key and item types, whatever
 * interface the member declares. Keys go through a literal plan and are reused as they are, while
 * items go through their own plan. Reading yields a recipe that makes a new map on each run.
 */
using System.Collections;
using System.Globalization;

namespace Engine;

/// <summary>The plan of a dictionary whose keys are strings, enum members or whole numbers.</summary>
internal sealed class MapPlan(Type type, LiteralPlan keys, Type itemType, ValuePlan items) : ValuePlan(type)
{
    private readonly Type _mapType = typeof(Dictionary<,>).MakeGenericType(keys.Type, itemType);

    /// <summary>
    /// Null when the key type is not accepted or the item type has no plan. The cast relies on the
    /// plans of these key types being literal plans.
    /// </summary>
    public static MapPlan? For(Type type, Type keyType, Type itemType) =>
        (keyType == typeof(string) || keyType == typeof(int) || keyType.IsEnum) && Of(itemType) is { } items
            ? new MapPlan(type, (LiteralPlan)Of(keyType)!, itemType, items)
            : null;

    protected override ValueRecipe Read(SourceValue value, ReadContext context)
    {
        Dictionary<object, ValueRecipe> recipes = [];
        foreach (var entry in value.AsObject())
        {
            // Compared after parsing, so with int keys "1" and "01" are the same key and the
            // second is refused.
            if (!recipes.TryAdd(ReadKey(entry.Key), items.Read(entry, itemType, context)))
                throw entry.Key.Error($"\"{entry.Key.Text}\" is given twice.");
        }

        return (_, build) =>
        {
            var map = NewMap();
            foreach (var (key, recipe) in recipes)
                map[key] = recipe(null, build);
            return map;
        };
    }

    protected override object CopyValue(object value, CopyMap map)
    {
        if (value is not IDictionary entries)
            return value;

        var copy = NewMap();
        foreach (DictionaryEntry entry in entries)
            copy[entry.Key] = items.Copy(entry.Value, map);
        return copy;
    }

    private object ReadKey(SourceValue key)
    {
        if (keys.Type != typeof(int))
            return keys.Parse(key);

        // Member names in JSON are text, so an int key is parsed from it: "12" becomes 12.
        return int.TryParse(key.Text, CultureInfo.InvariantCulture, out int number) ? number : throw key.Expected("a whole number");
    }

    private IDictionary NewMap() => (IDictionary)Activator.CreateInstance(_mapType)!;
}
