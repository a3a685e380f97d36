using System.Collections;
using System.Globalization;
using Engine;

namespace Framework;

public static partial class Bson
{
    /// <summary>Appends values to a memory stream, which it closes on disposal.</summary>
    public sealed partial class Writer : IDisposable
    {
        private readonly MemoryStream _stream;
        private readonly BinaryWriter _writer;

        // The lists and objects that are being written, outermost first.
        private readonly List<object> _open = [];

        public Writer(MemoryStream? stream = null) => _writer = new BinaryWriter(_stream = stream ?? new MemoryStream());

        /// <summary>A copy of all that the stream holds.</summary>
        public byte[] Bytes => _stream.ToArray();

        /// <summary>After a failure the stream holds nothing of the value.</summary>
        /// <exception cref="InvalidOperationException">The value holds itself or is nested too deeply.</exception>
        public void Encode(object? value)
        {
            if (value is null)
            {
                EngineLog.Error("Obj is null, encode return.");
                return;
            }

            var (position, length) = (_stream.Position, _stream.Length);
            try
            {
                Write(value);
            }
            catch
            {
                _open.Clear();
                _stream.SetLength(length);
                _stream.Position = position;
                throw;
            }
        }

        public void Dispose() => _writer.Dispose();

        private void Write(object value)
        {
            if (TryWritePlain(value))
                return;

            var list = value as IList;
            long start = Open(list is null ? ValueType.Object : ValueType.Array, value);
            if (list is not null)
                WriteItems(list);
            else if (value is IDictionary entries)
                WriteEntries(entries);
            else
                WriteMembers(value);
            Close(start);
        }

        private void WriteItems(IList list)
        {
            foreach (object? item in list)
            {
                if (item is not null)
                    Write(item);
            }
        }

        private void WriteEntries(IDictionary entries)
        {
            for (var entry = entries.GetEnumerator(); entry.MoveNext();)
            {
                if (entry.Value is not { } value)
                    continue;

                _writer.Write(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                Write(value);
            }
        }

        private void WriteMembers(object owner)
        {
            foreach (var member in PropertyMeta.ListOf(owner.GetType()))
            {
                if (!member.IsWritten || member.GetFrom(owner) is not { } value)
                    continue;

                _writer.Write7BitEncodedInt(member.Name.Length);
                _writer.Write(member.Name);
                Write(value);
            }
        }

        /// <summary>Leaves room for the length and answers where the content starts.</summary>
        private long Open(ValueType tag, object container)
        {
            foreach (object outer in _open)
            {
                if (outer == container)
                    throw new InvalidOperationException($"A value of the type {container.GetType()} holds itself.");
            }

            if (_open.Count == MaxDepth)
                throw new InvalidOperationException($"The value is nested deeper than {MaxDepth}.");

            _open.Add(container);
            Tagged(tag).Write(0);
            return _stream.Position;
        }

        private void Close(long start)
        {
            _open.RemoveAt(_open.Count - 1);
            long end = _stream.Position;
            _stream.Position = start - sizeof(int);
            _writer.Write((int)(end - start));
            _stream.Position = end;
        }
    }
}
