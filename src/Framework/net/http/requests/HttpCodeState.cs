namespace Zorvo.Tool.Http;

/// <summary>Names for some result codes. Of these, callbacks get only <see cref="error"/> and <see cref="TimedOut"/>.</summary>
public enum HttpCodeState
{
    jsonError = 2,
    Finished = 3,
    error = 4,
    TimedOut = 7,
}
