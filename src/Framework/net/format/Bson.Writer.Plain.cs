using System.Numerics;
using System.Runtime.InteropServices;
using Engine;

namespace Framework;

public static partial class Bson
{
    public sealed partial class Writer
    {
        private static long MillisecondsOf(DateTime time)
        {
            var instant = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
            return (instant.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond * TimeSpan.MillisecondsPerSecond;
        }

        /// <exception cref="OverflowException">The value of a 64-bit enumeration does not fit.</exception>
        private static int NumberOf(Enum choice) => choice.GetTypeCode() switch
        {
            TypeCode.Int32 => (int)(object)choice,
            TypeCode.UInt32 => (int)(uint)(object)choice,
            _ => Convert.ToInt32(choice, provider: null),
        };

        /// <summary>False for what is written as a list or an object.</summary>
        private bool TryWritePlain(object value)
        {
            switch (value)
            {
                case bool plain:
                    Tagged(ValueType.Bool).Write(plain);
                    break;
                case sbyte plain:
                    Tagged(ValueType.SByte).Write(plain);
                    break;
                case byte plain:
                    Tagged(ValueType.Byte).Write(plain);
                    break;
                case char plain:
                    Tagged(ValueType.Char).Write(plain);
                    break;
                case short plain:
                    Tagged(ValueType.Short).Write(plain);
                    break;
                case ushort plain:
                    Tagged(ValueType.UShort).Write(plain);
                    break;
                case int plain:
                    Tagged(ValueType.Int).Write(plain);
                    break;
                case uint plain:
                    Tagged(ValueType.UInt).Write(plain);
                    break;
                case long plain:
                    Tagged(ValueType.Int64).Write(plain);
                    break;
                case ulong plain:
                    Tagged(ValueType.UInt64).Write(plain);
                    break;
                case decimal plain:
                    Tagged(ValueType.Decimal).Write(plain);
                    break;
                case float plain:
                    Tagged(ValueType.Float).Write(plain);
                    break;
                case double plain:
                    Tagged(ValueType.Double).Write(plain);
                    break;
                case string plain:
                    Tagged(ValueType.String).Write(plain);
                    break;
                case DateTime time:
                    Tagged(ValueType.DateTime).Write(MillisecondsOf(time));
                    break;
                case Vector2 vector:
                    WriteFloats(ValueType.Vector2, vector.X, vector.Y);
                    break;
                case Vector3 vector:
                    WriteFloats(ValueType.Vector3, vector.X, vector.Y, vector.Z);
                    break;
                case Vector4 vector:
                    WriteFloats(ValueType.Vector4, vector.X, vector.Y, vector.Z, vector.W);
                    break;
                case Color color:
                    WriteFloats(ValueType.Color, color.R, color.G, color.B, color.A);
                    break;
                case Color32 color:
                    Tagged(ValueType.Color32).Write((ReadOnlySpan<byte>)[color.R, color.G, color.B, color.A]);
                    break;
                case Quaternion turn:
                    WriteFloats(ValueType.Quaternion, turn.X, turn.Y, turn.Z, turn.W);
                    break;
                case Bounds(var center, var size):
                    WriteFloats(ValueType.Bounds, center.X, center.Y, center.Z, size.X / 2, size.Y / 2, size.Z / 2);
                    break;
                case Rect rect:
                    WriteFloats(ValueType.Rect, rect.X, rect.Y, rect.Width, rect.Height);
                    break;
                case Matrix4x4 matrix:
                    WriteMatrix(Matrix4x4.Transpose(matrix));
                    break;
                case Enum choice:
                    Tagged(ValueType.Enum).Write(NumberOf(choice));
                    break;
                default:
                    return false;
            }

            return true;
        }

        private void WriteMatrix(Matrix4x4 columns) =>
            WriteFloats(ValueType.Matrix, MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in columns)));

        private void WriteFloats(ValueType tag, params ReadOnlySpan<float> values) => Tagged(tag).Write(MemoryMarshal.AsBytes(values));

        private BinaryWriter Tagged(ValueType tag)
        {
            _stream.WriteByte((byte)tag);
            return _writer;
        }
    }
}
