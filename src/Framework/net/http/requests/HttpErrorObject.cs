namespace Zorvo.Tool.Http;

/// <summary>Why a request failed. Its text form, compact JSON, is the error message that callers get.</summary>
public class HttpErrorObject
{
    /// <summary>The code that the caller got; 0 for invalid parameters.</summary>
    public int errorStatus;
    public int requestCode;
    public int statusCode;

    /// <summary>4 for a request that was failed unsent by <see cref="HttpObject.ThrowError"/>, else 0.</summary>
    public int responseCode;
    public int exceptionStatus;
    public string? errorMessage;

    /// <summary>The reply's body, JSON or not.</summary>
    public string? responseJson;

    public override string ToString() => DataConvert.ToJson(this)!;
}
