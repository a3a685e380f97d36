using System.Buffers.Binary;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Protocol;

/// <summary>A frame is the message's id and its length, 16 bits each and little-endian, and then the message.</summary>
public static class SocketFrames
{
    public const int HeaderSize = 4;

    public static int IdOf(MessageDescriptor type) => type.Index + 1;

    public static int BodyLength(ReadOnlySpan<byte> header) => BinaryPrimitives.ReadUInt16LittleEndian(header[2..]);

    public static byte[] Encode(IMessage message)
    {
        ushort length = checked((ushort)message.CalculateSize());
        byte[] frame = new byte[HeaderSize + length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)IdOf(message.Descriptor));
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(2), length);
        message.WriteTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    /// <summary>The message of the frame that <paramref name="bytes"/> start with; null for an id of a newer peer.</summary>
    public static IMessage? Decode(ReadOnlySpan<byte> bytes) =>
        SocketReflection.Descriptor.MessageTypes.ElementAtOrDefault(BinaryPrimitives.ReadUInt16LittleEndian(bytes) - 1)
            ?.Parser.ParseFrom(bytes.Slice(HeaderSize, BodyLength(bytes)));
}
