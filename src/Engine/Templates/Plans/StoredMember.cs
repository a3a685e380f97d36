/*
 * Reads and writes one member by reflection, casting Info to a property whenever it is not a
 * field.
 */
using System.Reflection;

namespace Engine;

/// <summary>A field or property that files fill and copies carry.</summary>
internal sealed record StoredMember(string Name, MemberInfo Info, Type Type, ValuePlan Plan)
{
    public object? GetValue(object target) => Info is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)Info).GetValue(target);

    /// <summary>
    /// A struct must come boxed; the write changes that box alone.
    /// </summary>
    public void SetValue(object target, object? value)
    {
        if (Info is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)Info).SetValue(target, value);
    }
}
