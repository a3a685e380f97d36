namespace Zorvo.Net;

/// <summary>A format given by the widths of its two header fields: 1, 2 or 4 bytes. A field of any other width reads as 0.</summary>
public class SocketDataFormat : DataFormat
{
    public SocketDataFormat(int pLen, int pCmdLen, CmdPosType pCmdPos, ByteLenType pLenType, bool pIsBigEndian = false)
        : base(pCmdPos, pLenType)
    {
        lenSize = pLen;
        lenType = GetTypeAndSize(pLen);
        cmdSize = pCmdLen;
        cmdType = GetTypeAndSize(pCmdLen);
        packageHeadLen = pLen + pCmdLen;
        IsBigEndian = pIsBigEndian;
    }

    public static SocketDataHeadType GetTypeAndSize(int width) => width switch
    {
        1 => SocketDataHeadType.type_byte,
        2 => SocketDataHeadType.type_short,
        4 => SocketDataHeadType.type_int,
        _ => SocketDataHeadType.none,
    };
}
