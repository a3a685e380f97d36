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

        private PropertyMeta(MemberInfo info)
        {
            Info = info;
            _field = info as FieldInfo;
            _property = info as PropertyInfo;
            Type = Unwrap(_field?.FieldType ?? _property!.PropertyType);
            Name = Encoding.UTF8.GetBytes(info.Name);
            CanStore = IsField || _property!.CanWrite;
            IsWritten = IsField || (CanStore && _property!.CanRead);
        }

        public MemberInfo Info { get; }

        public bool IsField => _field is not null;

        /// <summary>Without a nullable wrapper.</summary>
        public Type Type { get; }

        public byte[] Name { get; }

        public bool IsWritten { get; }

        private bool CanStore { get; }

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

        private static PropertyMeta Describe(MemberInfo info) => new(info);

        private static IEnumerable<MemberInfo> InOrder(IEnumerable<MemberInfo> members) =>
            members.OrderByDescending(info => Generation(info.DeclaringType)).ThenBy(info => info.MetadataToken);

        private static int Generation(Type? type) => type is null ? 0 : Generation(type.BaseType) + 1;
    }
}
