using System.Numerics;

namespace Zorvo.Net;

/// <summary>One received frame or message. Its readers go through the body in order, and move on even where they read nothing.</summary>
public class ZorvoReceiveData(DataFormat format)
{
    internal DataFormat headInfo = format;

    private int mIndex;

    public ZorvoReceiveData(DataFormat format, byte[] buffer, int offset)
        : this(format) => CopyBuffer(buffer, offset);

    /// <summary>A message without a header. Its numbers read as little-endian.</summary>
    public ZorvoReceiveData(int cmd, byte[]? data)
        : this(DataFormat.Headless) => (Cmd, Data) = (cmd, data ?? []);

    /// <summary>The body.</summary>
    public byte[] Data { get; private set; } = [];

    /// <summary>The length field as it stood.</summary>
    public int RecLen { get; private set; }

    public int Len => Data.Length;

    public int Cmd { get; private set; }

    /// <summary>Becomes a copy of the frame at <paramref name="offset"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The length is over the limit, below the header's or past the buffer.</exception>
    public void CopyBuffer(byte[] buffer, int offset)
    {
        int recLen = BufferBase.CheckLengthField(headInfo, headInfo.ReadHeadLen(buffer, offset));
        Data = headInfo.SReadBytes(buffer, offset + headInfo.packageHeadLen, headInfo.GetContectLenByRecLen(recLen));
        RecLen = recLen;
        Cmd = headInfo.ReadCmd(buffer, offset);
        mIndex = 0;
    }

    public override string ToString() => $"length = {Len},bytes = {{{string.Join(',', Data)}}}";

    public byte ReadByte() => headInfo.SReadByte(Data, Advance(sizeof(byte)));

    public bool ReadBool() => headInfo.SReadBool(Data, Advance(sizeof(bool)));

    public byte[] ReadBytes(int count) => headInfo.SReadBytes(Data, Advance(count), count);

    public short ReadShort() => headInfo.SReadShort(Data, Advance(sizeof(short)));

    public int ReadInt() => headInfo.SReadInt(Data, Advance(sizeof(int)));

    public long ReadLong() => headInfo.SReadLong(Data, Advance(sizeof(long)));

    public float ReadFloat() => headInfo.SReadFloat(Data, Advance(sizeof(float)));

    public string ReadString()
    {
        int count = ReadShort();
        return DataFormat.ReadText(Data, Advance(count), count);
    }

    public Vector2 ReadVector2() => new(ReadFloat(), ReadFloat());

    public Vector3 ReadVector3() => new(ReadVector2(), ReadFloat());

    public Vector4 ReadVector4() => new(ReadVector3(), ReadFloat());

    public Quaternion ReadQuaternion() => ReadVector4().AsQuaternion();

    /// <summary>Moves the cursor and answers where it was.</summary>
    private int Advance(int width)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        int start = mIndex;
        mIndex = int.CreateSaturating((long)start + width);
        return start;
    }
}
