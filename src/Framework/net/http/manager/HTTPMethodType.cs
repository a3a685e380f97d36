namespace Zorvo.Tool.Http;

/// <summary>The method of a request.</summary>
public enum HTTPMethodType : byte
{
    none = 0,
    GET = 1,
    POST = 2,
    PUT = 3,
    DELETE = 4,
    HEAD = 5,
    PATCH = 6,
    OPTIONS = 7,
}
