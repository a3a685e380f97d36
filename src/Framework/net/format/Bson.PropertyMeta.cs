using System.Reflection;
using System.Text;

namespace Framework;

public static partial class Bson
{
    /// <summary>One public field or property.</summary>
    private sealed class PropertyMeta
    {
        private readonly FieldInfo? _field;
        private readonly PropertyInfo? _property;

        private PropertyMeta(MemberInfo info, int index)
        {
            Info = info;
            Index = index;
            _field = info as FieldInfo;
            _property = info as PropertyInfo;
            DeclaredType = _field?.FieldType ?? _property!.PropertyType;
            Type = Unwrap(DeclaredType);
            Name = Encoding.UTF8.GetBytes(info.Name);
            CanStore = IsField || _property!.CanWrite;
            IsWritten = IsField || (CanStore && _property!.CanRead);
            CanAssign = _field is null ? CanStore : !_field.IsInitOnly;
            CanCompile = !(DeclaredType.IsByRef || DeclaredType.IsPointer || DeclaredType.IsByRefLike || DeclaredType.IsFunctionPointer);
        }

        public MemberInfo Info { get; }

        /// <summary>Where the member stands in its type's list.</summary>
        public int Index { get; }

        public bool IsField => _field is not null;

        /// <summary>Without a nullable wrapper.</summary>
        public Type Type { get; }

        public Type DeclaredType { get; }

        public byte[] Name { get; }

        public bool IsWritten { get; }

        public bool CanStore { get; }

        /// <summary>False for a read-only field, which only reflection can set.</summary>
        public bool CanAssign { get; }

        /// <summary>False for a reference, pointer or stack-only value, which compiled code cannot hold.</summary>
        public bool CanCompile { get; }

        /// <summary>Properties, then fields; within each the type's own before inherited ones, in the order of declaration.</summary>
        public static PropertyMeta[] ListOf(Type type) => _propertyMetas.GetValue(type, static type =>
        {
            const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
            var properties = type.GetProperties(Public).Where(found => found.Name != "Item" && found.GetIndexParameters() is []);
            return [.. InOrder(properties).Concat(InOrder(type.GetFields(Public))).DistinctBy(info => info.Name).Select(Describe)];
        });

        public object? GetFrom(object owner) => IsField ? _field!.GetValue(owner) : _property!.GetValue(owner);

        public void StoreIn(object owner, object value)
        {
            if (IsField)
                _field!.SetValue(owner, value);
            else if (CanStore)
                _property!.SetValue(owner, value);
        }

        private static PropertyMeta Describe(MemberInfo info, int index) => new(info, index);

        private static IEnumerable<MemberInfo> InOrder(IEnumerable<MemberInfo> members) =>
            members.OrderByDescending(info => Generation(info.DeclaringType)).ThenBy(info => info.MetadataToken);

        private static int Generation(Type? type) => type is null ? 0 : Generation(type.BaseType) + 1;
    }
}
