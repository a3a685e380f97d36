using System.Net;
using System.Text.RegularExpressions;

namespace Zorvo.Tool.Http;

/// <summary>
/// Why a request failed. Its text form, compact JSON, is the request's <see cref="HttpObject.ErrorMsg"/> and what the log and the
/// tracking events carry; a caller's <see cref="HttpResponseEvent{TResponse}"/> gets <see cref="Describe"/> instead.
/// </summary>
public partial class HttpErrorObject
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

    /// <summary>
    /// The failure in one sentence, with the HTTP status or what became of the transfer, and the URL. A request that was failed
    /// unsent, by <see cref="HttpObject.ThrowError"/> or for invalid parameters, keeps its message as it was given.
    /// </summary>
    public string Describe(HTTPMethodType method, string url)
    {
        const int Finished = 3;
        string request = $"{(method == HTTPMethodType.none ? HTTPMethodType.GET : method)} {url}";
        if (responseCode == (int)HttpCodeState.error || (errorStatus == 0 && requestCode == 0))
            return errorMessage ?? "";

        return (errorStatus, requestCode) switch
        {
            (_, Finished) when statusCode is not (200 or 304) =>
                $"The server answered {request} with HTTP {statusCode}{ReasonOf(statusCode)}.",
            (_, Finished) when errorMessage == "DeserializeObject fail." => $"The reply to {request} could not be parsed.",
            (_, Finished) => $"The reply to {request} could not be handled: {FirstLine(errorMessage)}",
            (5, _) => $"The request {request} was aborted.",
            (6, _) => $"Connecting to the server for {request} timed out.",
            (7, _) => $"The request {request} did not finish in the given time.",
            _ when errorMessage?.StartsWith(FailedPrefix, StringComparison.Ordinal) == true =>
                $"The request {request} failed: {FirstLine(errorMessage[FailedPrefix.Length..])}",
            _ => $"The request {request} failed: {FirstLine(errorMessage)}",
        };
    }

    private const string FailedPrefix = "Request Finished with Error! ";

    private static string ReasonOf(int status) =>
        Enum.IsDefined((HttpStatusCode)status) ? $" ({Words().Replace(((HttpStatusCode)status).ToString(), " $1")})" : "";

    private static string FirstLine(string? text) => text?.Split('\n', 2)[0].Trim() ?? "";

    [GeneratedRegex("(?<=[a-z])([A-Z])")]
    private static partial Regex Words();
}
