/*
 * Turns a written object, array or string into a recipe for an instance, and copies instances
 * member by member. For accepts or refuses the type and picks the constructor; Read checks the
 * text at once and returns a closure that works at build time. A string goes straight to a
 * constructor, while the other forms and CopyValue get an instance from Create and leave its
 * members to MemberPlan.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine;

/// <summary>The plan of a plain class, struct or record: a value that belongs to its holder and is copied with it.</summary>
internal sealed class ObjectPlan : ValuePlan
{
    private readonly MemberPlan _members;
    private readonly ConstructorInfo? _constructor;
    private readonly ConstructorInfo? _fromString;

    private ObjectPlan(Type type, MemberPlan members, ConstructorInfo? constructor)
        : base(type)
    {
        _members = members;
        _constructor = constructor;
        _fromString = type.GetConstructor([typeof(string)]);
    }

    public override bool IsShared => Type.IsValueType && _members.Stored.All(member => member.Plan.IsShared);

    public static ObjectPlan? For(Type type)
    {
        if (type.IsAbstract || type.IsPointer || type.IsByRefLike || type.IsAssignableTo(typeof(Delegate)))
            return null;

        // Fewest parameters win. A non-public constructor counts only without parameters, which
        // keeps a record's own copy constructor out.
        var constructor = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(candidate => candidate.GetParameters().Length == 0 || (candidate.IsPublic && !type.IsValueType))
            .MinBy(candidate => candidate.GetParameters().Length);
        var members = MemberPlan.Of(type);
        // A struct without a constructor passes, because Create can zero it.
        return members.IsEmpty || (constructor is null && !type.IsValueType) ? null : new ObjectPlan(type, members, constructor);
    }

    protected override ValueRecipe Read(SourceValue value, ReadContext context)
    {
        if (value.Kind == JsonValueKind.String && _fromString is not null)
        {
            string text = Type.IsAssignableTo(typeof(AssetLink)) ? context.Link(value) : value.AsString();
            return (_, _) => _fromString.Invoke([text]);
        }

        var fill = value.Kind == JsonValueKind.Array ? _members.ReadInOrder(value, context) : _members.Read(value, context);
        return (current, build) =>
        {
            // What the member holds may be a default that others share, so it is never filled in place.
            object target = current is null ? Create() : CopyValue(current, new CopyMap());
            fill(target, build);
            return target;
        };
    }

    protected override object CopyValue(object value, CopyMap map)
    {
        // A member may hold a subclass, whose own plan must copy it; without a plan the same
        // instance is kept.
        if (value.GetType() != Type)
            return Of(value.GetType())?.Copy(value, map) ?? value;
        // An object met twice yields one copy, so shared references stay shared and cycles end.
        if (!Type.IsValueType && map.Find(value) is { } known)
            return known;

        // Deep nesting throws here, which can be caught; a real stack overflow would end the
        // process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        // A class copy enters the map before its members are copied, or a cycle would never find
        // it.
        object copy = Type.IsValueType ? RuntimeHelpers.GetObjectValue(value) : map.Add(value, Create(value));
        _members.Copy(value, copy, map);
        return copy;
    }

    private object Create(object? original = null)
    {
        if (_constructor is null)
            return RuntimeHelpers.GetUninitializedObject(Type);

        return _constructor.Invoke(Array.ConvertAll(_constructor.GetParameters(), Argument));

        // A constructor may refuse empty values, so a copy is made with those of the original.
        object? Argument(ParameterInfo parameter) =>
            original is not null && _members.Matching(parameter) is { } member ? member.GetValue(original)
            : parameter.HasDefaultValue ? parameter.DefaultValue
            : null;
    }
}
