namespace Zorvo.Net;

/// <summary>Gathers received bytes and cuts frames out of them: push each chunk, then take frames while one is whole.</summary>
public class BufferBase(int bufferlen)
{
    /// <summary>The longest frame.</summary>
    public const int maxLen = 100 * 1024 * 1024;

    /// <summary>For the game module; nothing here reads it.</summary>
    public static bool IsHDate;

    /// <summary>By default a 32-bit length of the whole frame, then a 32-bit command, little-endian.</summary>
    public DataFormat headInfo = new SocketDataFormat(4, 4, DataFormat.CmdPosType.lenFirst, DataFormat.ByteLenType.allbytes);

    private const int GrowthStep = 10240;

    // From here on a fixed step would make a large frame cost quadratic time.
    private const int LargeSize = 1024 * 1024;

    private byte[] mBuffer = new byte[bufferlen];
    private int mIndex;
    private int mPos;

    public byte[] BufferData => mBuffer;

    /// <summary>The end of the data in <see cref="BufferData"/>, not the number of unread bytes.</summary>
    public int Length => mIndex;

    private int mSize => mBuffer.Length;

    private Span<byte> Unread => mBuffer.AsSpan(mPos..mIndex);

    public void Push(byte[] source, int len) => Push(source, 0, len);

    public void Push(byte[] source, int offset, int len)
    {
        var chunk = source.AsSpan(offset, len);
        if (mSize - mIndex < len)
            Pop();
        if (mSize - mIndex < len)
            Array.Resize(ref mBuffer, mSize + len + (mSize < LargeSize ? GrowthStep : mSize / 2));

        chunk.CopyTo(mBuffer.AsSpan(mIndex));
        mIndex += len;
    }

    /// <summary>Moves the unread bytes to the front.</summary>
    public void Pop()
    {
        if (mPos == 0)
            return;

        Unread.CopyTo(mBuffer);
        mIndex -= mPos;
        mPos = 0;
    }

    public void Clear() => mIndex = mPos = 0;

    /// <exception cref="ArgumentOutOfRangeException">The next frame's length is over the limit or below its header's.</exception>
    public bool IsFullData()
    {
        // A frame of no bytes would never move the reader on.
        int shortest = Math.Max(1, headInfo.packageHeadLen);
        return Unread.Length >= shortest && Unread.Length >= CheckLength(GetFullDataLen(), shortest);
    }

    public int GetFullDataLen() => headInfo.GetFullDataLen(GetFirstDataLength());

    /// <summary>The next frame's length field as it stands.</summary>
    public int GetFirstDataLength() => headInfo.ReadHeadLen(mBuffer, mPos);

    /// <inheritdoc cref="SetReceiveData"/>
    public ZorvoReceiveData GetReceiveData()
    {
        var data = new ZorvoReceiveData(headInfo);
        SetReceiveData(data);
        return data;
    }

    /// <summary>Takes the next frame.</summary>
    /// <exception cref="InvalidOperationException">It is not whole yet.</exception>
    public void SetReceiveData(ZorvoReceiveData data)
    {
        if (!IsFullData())
            throw new InvalidOperationException("No whole frame has been received.");

        data.headInfo = headInfo;
        data.CopyBuffer(mBuffer, mPos);
        mPos += GetFullDataLen();
    }

    /// <summary>A copy of as many bytes from the next frame's start as its length field says. The frame stays unread.</summary>
    public byte[] GetEndSuccessBytes() => Unread[..CheckLengthField(headInfo, GetFirstDataLength())].ToArray();

    internal static int CheckLengthField(DataFormat format, int len) => CheckLength(len, format.GetContectLenByIndex(format.packageHeadLen));

    internal static int CheckLength(int len, int least) =>
        len >= least && len <= maxLen ? len : throw new ArgumentOutOfRangeException($"数据长度超出了限制 len = {len}");
}
