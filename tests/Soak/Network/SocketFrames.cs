using System.Buffers.Binary;

namespace Soak;

/// <summary>The socket client's frames: a 16-bit field that is not 0, a 16-bit length and the body, little-endian.</summary>
internal static class SocketFrames
{
    public const int HeaderLength = 4;
    public const byte Id = 1;

    public static byte[] Make(ReadOnlySpan<byte> body) => [Id, 0, (byte)body.Length, (byte)(body.Length >> 8), .. body];

    public static int BodyLengthOf(ReadOnlySpan<byte> frame) => BinaryPrimitives.ReadUInt16LittleEndian(frame[2..]);

    public static ReadOnlySpan<byte> BodyOf(ReadOnlySpan<byte> frame) => frame.Slice(HeaderLength, BodyLengthOf(frame));
}
