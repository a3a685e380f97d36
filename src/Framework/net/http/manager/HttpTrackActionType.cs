namespace Zorvo.Tool.Http;

/// <summary>The steps of a request that can be tracked.</summary>
public enum HttpTrackActionType : byte
{
    none = 0,
    sendRequest = 1,
    getResponse = 2,
    disposed = 3,
    reTry = 4,
}
