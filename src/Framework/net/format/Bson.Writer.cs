using System.Buffers.Binary;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;

namespace Framework;

public static partial class Bson
{
    /// <summary>Appends values to a memory stream, which it closes on disposal.</summary>
    public sealed partial class Writer : IDisposable
    {
        private readonly MemoryStream _stream;

        // The lists and objects that are being written, outermost first.
        private readonly List<object> _open = [];

        public Writer(MemoryStream? stream = null) => _stream = stream ?? new MemoryStream();

        /// <summary>A copy of all that the stream holds.</summary>
        public byte[] Bytes => _stream.ToArray();

        /// <summary>After a failure the stream holds nothing of the value.</summary>
        /// <exception cref="InvalidOperationException">The value holds itself or is nested too deeply.</exception>
        public void Encode(object? value)
        {
            if (IsMissing(value))
                return;

            try
            {
                Write(value);
                _stream.Write(_buffer, 0, _length);
            }
            finally
            {
                Reset();
            }
        }

        public void Dispose() => _stream.Dispose();

        /// <summary>As <see cref="Encode"/>, into a new array instead of the stream.</summary>
        internal byte[]? EncodeToArray(object? value)
        {
            if (IsMissing(value))
                return null;

            try
            {
                Write(value);
                return _buffer.AsSpan(0, _length).ToArray();
            }
            finally
            {
                Reset();
            }
        }

        private static bool IsMissing([NotNullWhen(false)] object? value)
        {
            if (value is not null)
                return false;

            EngineLog.Error("Obj is null, encode return.");
            return true;
        }

        private void Reset()
        {
            _open.Clear();
            _length = 0;
            Release();
        }

        private void Write(object value)
        {
            // Of all the plain values only text is not a value type.
            var type = value.GetType();
            if ((type.IsValueType || value is string) && TryWritePlain(value))
                return;

            var list = value as IList;
            int start = Open(list is null ? ValueType.Object : ValueType.Array, value);
            if (list is not null)
                WriteItems(type, list);
            else if (value is IDictionary entries)
                WriteEntries(entries);
            else
                ObjectMeta.Of(type).WriteMembers(this, value);
            Close(start);
        }

        private void WriteItems(Type type, IList list)
        {
            if (ArrayMeta.Of(type).WriteItems is { } typed)
            {
                typed(this, list);
                return;
            }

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

                PutText(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                Write(value);
            }
        }

        /// <summary>Leaves room for the length and answers where the content starts.</summary>
        private int Open(ValueType tag, object container)
        {
            foreach (object outer in _open)
            {
                if (outer == container)
                    throw new InvalidOperationException($"A value of the type {container.GetType()} holds itself.");
            }

            if (_open.Count == MaxDepth)
                throw new InvalidOperationException($"The value is nested deeper than {MaxDepth}.");

            _open.Add(container);
            Put(tag, 0);
            return _length;
        }

        private void Close(int start)
        {
            _open.RemoveAt(_open.Count - 1);
            BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(start - sizeof(int)), _length - start);
        }
    }
}
