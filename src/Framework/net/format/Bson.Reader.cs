using System.Collections;
using System.Text;
using Engine;

namespace Framework;

public static partial class Bson
{
    /// <summary>Reads values one after the other from a memory stream, which it closes on disposal.</summary>
    public sealed partial class Reader : IDisposable
    {
        private readonly MemoryStream _stream;
        private readonly BinaryReader _reader;
        private byte[] _text = [];

        public Reader(byte[] bytes)
            : this(new MemoryStream(bytes, writable: false))
        {
        }

        public Reader(MemoryStream? stream = null) => _reader = new BinaryReader(_stream = stream ?? new MemoryStream());

        /// <summary>
        /// A value of another type than expected is logged. It fills a member only if it is a number that the member can hold.
        /// </summary>
        /// <exception cref="EndOfStreamException">The input ends inside the value.</exception>
        /// <exception cref="InvalidDataException">It is damaged in any other way, or nested too deeply.</exception>
        public object? Decode(Type type)
        {
            var expected = Unwrap(type);
            try
            {
                return Read(expected, depth: 0);
            }
            catch (Exception error) when (IsDamage(error))
            {
                throw new InvalidDataException($"The value is damaged before byte {_stream.Position}: {error.Message}", error);
            }
        }

        public void Dispose() => _reader.Dispose();

        /// <summary>How the platform refuses a bad length, character, date or decimal, a repeated key or a misplaced object.</summary>
        private static bool IsDamage(Exception error) =>
            error is FormatException or ArgumentException or MemberAccessException or (IOException and not EndOfStreamException);

        private static void LogMismatch(string found, Type expected) =>
            EngineLog.Error($"Bson type is {found}, but expect {expected.FullName}");

        /// <param name="expected">Null for a value that nobody wants, which is read without complaint.</param>
        private object? Read(Type? expected, int depth) => Read((ValueType)_reader.ReadByte(), expected, depth);

        private object? Read(ValueType tag, Type? expected, int depth) => tag switch
        {
            ValueType.Array => ReadList(expected, depth + 1),
            ValueType.Object => ReadObject(expected, depth + 1),
            _ => ReadPlain(tag, expected),
        };

        private IList ReadList(Type? expected, int depth)
        {
            var meta = expected is null ? null : ArrayMeta.Of(expected);
            if (meta is { IsArray: false, IsList: false })
            {
                LogMismatch("Array", expected!);
                meta = null;
            }

            if (meta?.ReadItems is { } typed)
                return typed(this, depth);

            var items = meta is { IsList: true } ? (IList)Activator.CreateInstance(expected!)! : new List<object>();
            for (long end = ReadEnd(depth); IsBefore(end);)
            {
                if (Fit(Read(meta?.ItemType, depth), meta?.ItemType ?? typeof(object)) is { } item)
                    items.Add(item);
            }

            if (meta is not { IsArray: true })
                return items;

            IList array = Array.CreateInstanceFromArrayType(expected!, items.Count);
            for (int i = 0; i < items.Count; i++)
                array[i] = items[i];
            return array;
        }

        private object? ReadObject(Type? expected, int depth)
        {
            long end = ReadEnd(depth);
            var meta = expected is null ? null : ObjectMeta.Of(expected);
            object? owner = meta?.Create();
            for (int next = 0; IsBefore(end);)
            {
                var name = ReadTextBytes();
                if (meta is { IsDict: true })
                {
                    string key = Encoding.UTF8.GetString(name);
                    if (Fit(Read(meta.ElemType, depth), meta.ElemType) is { } entry)
                        ((IDictionary)owner!).Add(key, entry);
                }
                else if (meta?.Find(name, ref next) is { } member)
                {
                    if (member.CanCompile)
                        meta.ReadMember(this, owner!, member, depth);
                    else if (Fit(Read(member.Type, depth), member.Type) is { } value)
                        member.StoreIn(owner!, value);
                }
                else
                {
                    if (expected is not null)
                        EngineLog.Error($"The type {expected} doesn't have the property '{Encoding.UTF8.GetString(name)}'");
                    Read(null, depth);
                }
            }

            return owner;
        }

        /// <summary>Reads the length of a list or an object and answers where it ends.</summary>
        private long ReadEnd(int depth)
        {
            if (depth > MaxDepth)
                throw new InvalidDataException($"The value is nested deeper than {MaxDepth}.");

            int length = CheckLength(_reader.ReadInt32());
            return _stream.Position + length;
        }

        private bool IsBefore(long end) =>
            _stream.Position <= end ? _stream.Position < end : throw new InvalidDataException("A value runs past the one that holds it.");

        private int CheckLength(int length)
        {
            if (length < 0)
                throw new InvalidDataException($"A value has the length {length}.");

            return length <= _stream.Length - _stream.Position ? length : throw new EndOfStreamException();
        }

        private string ReadString() => Encoding.UTF8.GetString(ReadTextBytes());

        /// <summary>Valid until the next text is read.</summary>
        private ReadOnlySpan<byte> ReadTextBytes()
        {
            int length = CheckLength(_reader.Read7BitEncodedInt());
            if (_text.Length < length)
                _text = new byte[length];
            return _text.AsSpan(0, _stream.Read(_text, 0, length));
        }
    }
}
