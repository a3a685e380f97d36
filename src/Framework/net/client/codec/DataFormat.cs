namespace Zorvo.Net;

/// <summary>The layout of a frame's header, a length field and a command field, and the byte order of every value.</summary>
public partial class DataFormat(DataFormat.CmdPosType pCmdPos, DataFormat.ByteLenType pLenType)
{
    /// <summary>Which field comes first; none is as <see cref="lenFirst"/>.</summary>
    public enum CmdPosType
    {
        none = 0,
        cmdFirst = 1,
        lenFirst = 2,
    }

    /// <summary>What the length field counts; none is as <see cref="allbytes"/>.</summary>
    public enum ByteLenType
    {
        none = 0,
        allbytes = 1,
        onlyContent = 2,
    }

    public bool IsBigEndian { get; protected set; }

    public SocketDataHeadType lenType { get; protected set; } = SocketDataHeadType.type_int;

    public int lenSize { get; protected set; }

    public SocketDataHeadType cmdType { get; protected set; } = SocketDataHeadType.type_int;

    public int cmdSize { get; protected set; }

    public int packageHeadLen { get; protected set; }

    public CmdPosType cmdPos { get; protected set; } = pCmdPos;

    public ByteLenType byteLenType { get; protected set; } = pLenType;

    public bool IsCmdFirst => cmdPos == CmdPosType.cmdFirst;

    /// <summary>The format of data that has no header, such as a WebSocket message.</summary>
    internal static DataFormat Headless { get; } = new SocketDataFormat(0, 0, CmdPosType.none, ByteLenType.none, pIsBigEndian: false);

    private int LenOffset => IsCmdFirst ? cmdSize : 0;

    private int CmdOffset => IsCmdFirst ? 0 : lenSize;

    private int UncountedLen => byteLenType == ByteLenType.onlyContent ? packageHeadLen : 0;

    public int ReadHeadLen(byte[] buffer, int offset) => ReadByType(lenType, buffer, offset + LenOffset);

    public int ReadCmd(byte[] buffer, int offset) => ReadByType(cmdType, buffer, offset + CmdOffset);

    /// <exception cref="ArgumentOutOfRangeException">The length does not fit its field.</exception>
    public int WriteHead(int len, byte[] buffer, int offset)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(len);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(len, lenType switch
        {
            SocketDataHeadType.type_byte => byte.MaxValue,
            SocketDataHeadType.type_short => short.MaxValue,
            _ => int.MaxValue,
        });
        return WriteByType(lenType, len, buffer, offset + LenOffset);
    }

    public int WriteCmd(int cmd, byte[] buffer, int offset) => WriteByType(cmdType, cmd, buffer, offset + CmdOffset);

    public int ReadByType(SocketDataHeadType kind, byte[] buffer, int offset) => kind switch
    {
        SocketDataHeadType.type_byte => SReadByte(buffer, offset),
        SocketDataHeadType.type_short => SReadShort(buffer, offset),
        SocketDataHeadType.type_int => SReadInt(buffer, offset),
        _ => 0,
    };

    public int WriteByType(SocketDataHeadType kind, int value, byte[] buffer, int offset) => kind switch
    {
        SocketDataHeadType.type_byte => WriteToBuffer((byte)value, buffer, offset),
        SocketDataHeadType.type_short => WriteToBuffer((short)value, buffer, offset),
        SocketDataHeadType.type_int => WriteToBuffer(value, buffer, offset),
        _ => 0,
    };

    /// <summary>The frame's length for a value of the length field.</summary>
    public int GetFullDataLen(int len) => len + UncountedLen;

    /// <summary>The body's length for a value of the length field.</summary>
    public int GetContectLenByRecLen(int size) => GetFullDataLen(size) - packageHeadLen;

    /// <summary>The value of the length field for a frame's length.</summary>
    public int GetContectLenByIndex(int index) => index - UncountedLen;
}
