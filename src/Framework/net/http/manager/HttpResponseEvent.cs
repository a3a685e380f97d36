namespace Zorvo.Tool.Http;

/// <summary>A request's one answer, on the main thread.</summary>
/// <param name="response">After a failure, the error reply's body if that could be parsed.</param>
/// <param name="errorMsg">
/// Null after a success, else one sentence with the status and the URL, from <see cref="HttpErrorObject.Describe"/>; the message of
/// a request failed unsent stands as it was given. The whole record is the request's <see cref="HttpObject.Error"/>.
/// </param>
/// <param name="errorCode">0, an HTTP status, or 4 (failed), 5 (aborted), 6 (connecting timed out) or 7 (timed out).</param>
public delegate void HttpResponseEvent<in TResponse>(TResponse? response, string? errorMsg, int errorCode);
