using System.Net.WebSockets;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorvo.Net;

/// <summary>Builds one frame. The frame is the first <see cref="SendLen"/> bytes of <see cref="Data"/>.</summary>
public class ZorvoSendData
{
    private readonly DataFormat headInfo;
    private readonly Lock _gate = new();
    private byte[] mData;
    private int mIndex;
    private bool mIsEnd;

    /// <param name="size">The first capacity; it grows as needed.</param>
    public ZorvoSendData(DataFormat format, int cmd, int size)
    {
        headInfo = format;
        mIndex = format.packageHeadLen;
        mData = new byte[Math.Max(size, mIndex)];
        Cmd = cmd;
        format.WriteCmd(cmd, mData, 0);
    }

    /// <summary>Carries the bytes as they are, without a header.</summary>
    public ZorvoSendData(int messageType, byte[] data)
    {
        headInfo = DataFormat.Headless;
        MessageType = messageType;
        mData = data;
        mIndex = data.Length;
        mIsEnd = true;
    }

    /// <inheritdoc cref="GetData"/>
    public byte[] Data => GetData();

    public int SendLen => mIndex;

    /// <summary>The value of the length field, once it is filled in.</summary>
    public int Len { get; private set; }

    public int Cmd { get; }

    /// <summary>A <see cref="WebSocketMessageType"/>, for sends over a WebSocket.</summary>
    public int MessageType { get; set; } = (int)WebSocketMessageType.Binary;

    /// <summary>The whole internal array. The first call fills in the length field, which later appends do not change.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The frame is too long for its length field.</exception>
    public byte[] GetData()
    {
        lock (_gate)
        {
            if (!mIsEnd)
            {
                int len = headInfo.GetContectLenByIndex(mIndex);
                headInfo.WriteHead(len, mData, 0);
                Len = len;
                mIsEnd = true;
            }

            return mData;
        }
    }

    /// <summary>Empties the body, for another frame of the same command.</summary>
    public void Rest()
    {
        Len = 0;
        mIsEnd = false;
        mIndex = headInfo.packageHeadLen;
    }

    public void AddByte(byte value) => Add(value);

    public void AddBytes(byte[]? value)
    {
        if (value is null)
            return;

        MakeRoom(value.Length);
        mIndex += headInfo.WriteToBuffer(value, mData, mIndex);
    }

    public void AddBool(bool value) => Add(headInfo.GetBuffer(value));

    public void AddShort(short value) => Add(value);

    public void AddUShort(ushort value) => Add(value);

    public void AddInt(int value) => Add(value);

    public void AddUInt(uint value) => Add(value);

    public void AddLong(long value) => Add(value);

    public void AddULong(ulong value) => Add(value);

    public void AddFloat(float value) => Add(value);

    /// <inheritdoc cref="DataFormat.GetBuffer(string)"/>
    public void AddString(string value) => AddBytes(headInfo.GetBuffer(value));

    public void AddVector2(Vector2 value) => AddFloats(value.X, value.Y);

    public void AddVector3(Vector3 value) => AddFloats(value.X, value.Y, value.Z);

    public void AddVector4(Vector4 value) => AddFloats(value.X, value.Y, value.Z, value.W);

    public void AddQuaternion(Quaternion value) => AddVector4(value.AsVector4());

    private void AddFloats(params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
            Add(value);
    }

    private void Add<T>(T value)
        where T : unmanaged
    {
        MakeRoom(Unsafe.SizeOf<T>());
        mIndex += headInfo.Write(value, mData, mIndex);
    }

    private void MakeRoom(int count)
    {
        if (mIndex + count >= mData.Length)
            Array.Resize(ref mData, count + (2 * mData.Length));
    }
}
