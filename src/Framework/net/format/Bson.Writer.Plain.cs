/*
 * Turns one plain value, such as a number, text, time, vector or enumeration, into a tag and a
 * payload in the writer's buffer. Write offers value types and strings to TryWritePlain first, and
 * opens an array or an object when the answer is false. The cases choose the tag and mostly leave
 * the payload's width and byte order to a Put overload. Times, bounds and matrices are reshaped on
 * the way. Nothing reaches the stream here: Encode copies the buffer out once the outermost value
 * is complete.
 */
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
            // Only a local time is shifted. One of unspecified kind is taken as universal already,
            // so its ticks count as they stand.
            var instant = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
            // The integer division drops the fraction towards zero, and so must come before the
            // multiplication: 1.999 seconds after the epoch gives 1000, and 1.5 seconds before it
            // gives -1000.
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
            // The patterns test the boxed type exactly for numbers, so an enumeration does not
            // match its underlying number and gets as far as the Enum case.
            switch (value)
            {
                case bool plain:
                    Put(ValueType.Bool, plain);
                    break;
                case sbyte plain:
                    Put(ValueType.SByte, (byte)plain);
                    break;
                case byte plain:
                    Put(ValueType.Byte, plain);
                    break;
                case char plain:
                    Put(ValueType.Char, plain);
                    break;
                case short plain:
                    Put(ValueType.Short, plain);
                    break;
                case ushort plain:
                    // The cast only picks the 16-bit overload and keeps the bits: 65535 becomes
                    // -1, and both are written as FF FF. The tag tells the reader which one was
                    // meant.
                    Put(ValueType.UShort, (short)plain);
                    break;
                case int plain:
                    Put(ValueType.Int, plain);
                    break;
                case uint plain:
                    Put(ValueType.UInt, (int)plain);
                    break;
                case long plain:
                    Put(ValueType.Int64, plain);
                    break;
                case ulong plain:
                    Put(ValueType.UInt64, (long)plain);
                    break;
                case decimal plain:
                    Put(ValueType.Decimal, plain);
                    break;
                case float plain:
                    Put(ValueType.Float, plain);
                    break;
                case double plain:
                    Put(ValueType.Double, plain);
                    break;
                case string plain:
                    Put(ValueType.String, plain);
                    break;
                case DateTime time:
                    Put(ValueType.DateTime, MillisecondsOf(time));
                    break;
                case Vector2 vector:
                    Put(ValueType.Vector2, [vector.X, vector.Y]);
                    break;
                case Vector3 vector:
                    Put(ValueType.Vector3, [vector.X, vector.Y, vector.Z]);
                    break;
                case Vector4 vector:
                    Put(ValueType.Vector4, [vector.X, vector.Y, vector.Z, vector.W]);
                    break;
                case Color color:
                    Put(ValueType.Color, [color.R, color.G, color.B, color.A]);
                    break;
                case Color32 color:
                    ((ReadOnlySpan<byte>)[color.R, color.G, color.B, color.A]).CopyTo(Payload(ValueType.Color32, 4));
                    break;
                case Quaternion turn:
                    Put(ValueType.Quaternion, [turn.X, turn.Y, turn.Z, turn.W]);
                    break;
                case Bounds(var center, var size):
                    // Half the size is stored, so a size of (2, 4, 6) is written as 1, 2, 3 after
                    // the centre. A reader has to double it again.
                    Put(ValueType.Bounds, [center.X, center.Y, center.Z, size.X / 2, size.Y / 2, size.Z / 2]);
                    break;
                case Rect rect:
                    Put(ValueType.Rect, [rect.X, rect.Y, rect.Width, rect.Height]);
                    break;
                case Matrix4x4 matrix:
                    // Matrix4x4 lies in memory row by row, so transposing it first makes a
                    // straight copy come out column by column, as the format wants.
                    WriteMatrix(Matrix4x4.Transpose(matrix));
                    break;
                case Enum choice:
                    Put(ValueType.Enum, NumberOf(choice));
                    break;
                default:
                    // No byte of this value has been written yet, so Write can still put a
                    // container's tag here. A struct without a case of its own ends up as an
                    // object this way.
                    return false;
            }

            return true;
        }

        /// <summary>
        /// The span points at this method's own parameter, which is sound because Put copies the 16
        /// floats, 64 bytes, before the method returns.
        /// </summary>
        private void WriteMatrix(Matrix4x4 columns) =>
            Put(ValueType.Matrix, MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in columns)));
    }
}
