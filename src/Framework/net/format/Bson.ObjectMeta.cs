using System.Collections;
using System.Text;

namespace Framework;

public static partial class Bson
{
    /// <summary>How an object is read into a type.</summary>
    private sealed class ObjectMeta
    {
        private readonly PropertyMeta[] _written;

        private ObjectMeta(Type type)
        {
            IsDict = type.IsAssignableTo(typeof(IDictionary));
            ElemType = IndexedType(type, typeof(string));

            // A collection's own members are not data: input that set a list's capacity could ask for any amount of memory.
            var members = IsDict || type.IsAssignableTo(typeof(IList)) ? [] : PropertyMeta.ListOf(type);
            Properties = members.ToDictionary(member => member.Info.Name);
            _written = Array.FindAll(members, member => member.IsWritten);
        }

        public bool IsDict { get; }

        public Type ElemType { get; }

        private Dictionary<string, PropertyMeta> Properties { get; }

        public static ObjectMeta Of(Type type) => _objectMetas.GetValue(type, static type => new ObjectMeta(type));

        /// <param name="next">Where the search starts. Members mostly come in the writer's order, and then no name is decoded.</param>
        public PropertyMeta? Find(ReadOnlySpan<byte> name, ref int next)
        {
            for (int i = next; i < _written.Length; i++)
            {
                if (name.SequenceEqual(_written[i].Name))
                {
                    next = i + 1;
                    return _written[i];
                }
            }

            return Properties.GetValueOrDefault(Encoding.UTF8.GetString(name));
        }
    }
}
