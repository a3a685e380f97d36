using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine;

/// <summary>The stored members of a component, data asset or plain object, base class first. Loading and copying both go by it.</summary>
internal sealed class MemberPlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Compiling a copier takes as long as a few hundred copies through reflection, and most types are copied only a few
    // times, at start-up, when time counts most.
    private const int CopiesBeforeCompiling = 16;

    private static readonly ConditionalWeakTable<Type, MemberPlan> s_byType = [];

    // The metadata of each assembly whose types have plans, for as long as it is loaded.
    private static readonly ConditionalWeakTable<Assembly, StrongBox<MetadataReader?>> s_metadata = [];

    private readonly Type _type;
    private readonly (string Name, MemberInfo Info, Type Type)[] _candidates;
    private MemberCopier.Copy? _copy;
    private int _copies;

    private MemberPlan(Type type)
    {
        _type = type;
        _candidates = [.. type.BaseType is { } baseType ? Of(baseType)._candidates : [], .. DeclaredBy(type)];
    }

    public bool IsEmpty => _candidates.Length == 0;

    /// <summary>Found on first use, since a member's type may lead back to this one.</summary>
    public StoredMember[] Stored => field ??=
    [
        .. from candidate in _candidates
           let plan = ValuePlan.Of(candidate.Type)
           where plan is not null
           select new StoredMember(candidate.Name, candidate.Info, candidate.Type, plan),
    ];

    public static MemberPlan Of(Type type) => s_byType.GetValue(type, static type => new MemberPlan(type));

    /// <summary>The member that a constructor's parameter stands for, if that is plain from its type and name.</summary>
    public StoredMember? Matching(ParameterInfo parameter) => Array.FindAll(Stored, member => member.Type == parameter.ParameterType) switch
    {
        [var only] => only,
        var several => Array.Find(several, member => member.Name.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase)),
    };

    public void Copy(object from, object to, CopyMap map)
    {
        if (_copy is null && ++_copies <= CopiesBeforeCompiling)
            MemberCopier.CopyEach(Stored, from, to, map);
        else
            (_copy ??= MemberCopier.Compile(_type, Stored))(from, to, map);
    }

    /// <summary>Reads an object of members by name.</summary>
    public Action<object, BuildContext> Read(SourceValue members, ReadContext context) =>
        Read(members.AsObject().Select(value => (Named(value.Key), value)), context);

    /// <summary>Reads a list of values for the first members, in the order they are declared.</summary>
    public Action<object, BuildContext> ReadInOrder(SourceValue values, ReadContext context) =>
        values.AsArray().Length <= Stored.Length
            ? Read(Stored.Zip(values.AsArray()), context)
            : throw values.Expected($"[{NameList}]");

    private string NameList => string.Join(", ", Stored.Select(member => member.Name));

    private static Action<object, BuildContext> Read(IEnumerable<(StoredMember Member, SourceValue Value)> given, ReadContext context)
    {
        var steps = given
            .Select(pair => (pair.Member, pair.Value, Make: pair.Member.Plan.Read(pair.Value, pair.Member.Type, context)))
            .ToArray();
        return (target, build) =>
        {
            foreach (var (member, value, make) in steps)
            {
                value.Blame(() =>
                {
                    member.SetValue(target, make(value.Kind == JsonValueKind.Object ? member.GetValue(target) : null, build));
                    return target;
                });
            }
        };
    }

    private StoredMember Named(SourceValue key) =>
        Array.FindLast(Stored, member => member.Name == key.Text)
        ?? throw key.Error($"{_type.Name} stores no \"{key.Text}\". It stores: {NameList}.");

    private static IEnumerable<(string, MemberInfo, Type)> DeclaredBy(Type type)
    {
        var declared = DeclaredNames(type);
        var fields = declared is { } names
            ? names.Fields.Select(name => type.GetField(name, Declared)).OfType<FieldInfo>()
            : type.GetFields(Declared);
        foreach (var field in fields)
        {
            if (IsMarked(field) || (field is { IsPublic: true, IsInitOnly: false } && !field.IsDefined(typeof(NonSerializedAttribute))))
                yield return (field.Name, field, field.FieldType);
        }

        bool isRecord = type.GetMethod("PrintMembers", Declared) is not null;
        var properties = declared is { } named
            ? named.Properties.Distinct().SelectMany(name => type.GetMember(name, MemberTypes.Property, Declared)).Cast<PropertyInfo>()
            : type.GetProperties(Declared);
        foreach (var property in properties)
        {
            var backingField = type.GetField($"<{property.Name}>k__BackingField", Declared);
            bool isStored = IsMarked(property) || (isRecord && backingField is not null && property.GetMethod is { IsPublic: true });
            if (isStored && (property is { CanRead: true, CanWrite: true } ? property : (MemberInfo?)backingField) is { } member)
                yield return (property.GetCustomAttribute<StoredAttribute>()?.Name ?? property.Name, member, property.PropertyType);
        }

        static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(StoredAttribute), inherit: false);
    }

    /// <summary>
    /// The names of the fields and properties that the type declares, in their order, from its assembly's metadata; null where that
    /// cannot be read. Asked for by name, the runtime makes an object for each of those members alone: asked for all that a type
    /// declares, it makes one for every member of the type and of each type it derives from, and keeps them, for every type of a
    /// hierarchy in turn.
    /// </summary>
    private static (string[] Fields, string[] Properties)? DeclaredNames(Type type)
    {
        if (!(type.IsTypeDefinition || type.IsConstructedGenericType) || MetadataOf(type.Assembly) is not { } reader)
            return null;

        var definition = reader.GetTypeDefinition(MetadataTokens.TypeDefinitionHandle(type.MetadataToken & 0xFFFFFF));
        return (
            [.. definition.GetFields().Select(handle => reader.GetString(reader.GetFieldDefinition(handle).Name))],
            [.. definition.GetProperties().Select(handle => reader.GetString(reader.GetPropertyDefinition(handle).Name))]);
    }

    private static unsafe MetadataReader? MetadataOf(Assembly assembly) =>
        s_metadata.GetValue(assembly, static assembly => new StrongBox<MetadataReader?>(
            !assembly.IsDynamic && assembly.TryGetRawMetadata(out byte* metadata, out int length)
                ? new MetadataReader(metadata, length)
                : null)).Value;
}
