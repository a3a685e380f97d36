namespace Zorvo.Net;

/// <summary>The kind of a header field. A byte is unsigned and the wider kinds are signed; none reads as 0 and writes nothing.</summary>
public enum SocketDataHeadType
{
    none = 0,
    type_byte = 1,
    type_int = 2,
    type_short = 3,
}
