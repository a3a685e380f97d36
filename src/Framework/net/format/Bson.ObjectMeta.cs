using System.Collections;
using System.Text;

namespace Framework;

public static partial class Bson
{
    /// <summary>How an object is read into a type, and how its members are written.</summary>
    private sealed class ObjectMeta
    {
        private readonly Type _type;
        private readonly PropertyMeta[] _members;
        private readonly PropertyMeta[] _written;

        // Compiled on first use, since most types are only written or only read.
        private Action<Writer, object>? _write;
        private Action<Reader, object, int, int>? _read;

        private ObjectMeta(Type type)
        {
            _type = type;
            IsDict = type.IsAssignableTo(typeof(IDictionary));
            ElemType = IndexedType(type, typeof(string));

            // A collection's own members are not data: input that set a list's capacity could ask for any amount of memory.
            _members = IsDict || type.IsAssignableTo(typeof(IList)) ? [] : PropertyMeta.ListOf(type);
            Properties = _members.ToDictionary(member => member.Info.Name);
            _written = Array.FindAll(_members, member => member.IsWritten);
        }

        public bool IsDict { get; }

        public Type ElemType { get; }

        private Dictionary<string, PropertyMeta> Properties { get; }

        public static ObjectMeta Of(Type type) => _objectMetas.GetValue(type, static type => new ObjectMeta(type));

        /// <summary>A new value of the type, made with its parameterless constructor.</summary>
        public object Create() => Activator.CreateInstance(_type)!;

        public void WriteMembers(Writer writer, object owner) => (_write ??= MemberCode.CompileWriter(_type, _written))(writer, owner);

        /// <summary>Reads the next value into the member, if it fits there.</summary>
        public void ReadMember(Reader reader, object owner, PropertyMeta member, int depth) =>
            (_read ??= MemberCode.CompileReader(_type, _members))(reader, owner, member.Index, depth);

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
