/*
 * Builds requests, sends them and brings their outcome back to the caller through a single
 * callback. The public Start methods differ only in the HTTP method they pass to StartRequest,
 * which creates the request, adds the headers and then sends it. CreatRequest ties the caller's
 * callback to the request's two events: a finished request goes through CallOnComplete and a
 * failed one through CallError. GetRequestObject can also be used alone, and then headers and
 * sending are left to its caller. Exceptions from a callback are logged and not passed on.
 */
namespace Zorvo.Tool.Http;

public abstract partial class HttpManager<T>
{
    /// <summary>Queues a request for the next pass. The request data, unless null, is its body whatever the method.</summary>
    /// <param name="timeOut">In seconds, for each try.</param>
    /// <param name="isPamarsVaild">Despite its name, true fails the request unsent with "Params is invaild".</param>
    public virtual HttpObject StartGetResponse<TResponse>(
        string url, object? requestData, HttpResponseEvent<TResponse>? onComplete, int timeOut = 60, bool isPamarsVaild = false) =>
        StartRequest(url, HTTPMethodType.GET, requestData, onComplete, timeOut, isPamarsVaild);

    /// <inheritdoc cref="StartGetResponse"/>
    public virtual HttpObject StartPost<TResponse>(
        string url, object? requestData, HttpResponseEvent<TResponse>? onComplete, int timeOut = 60, bool isPamarsVaild = false) =>
        StartRequest(url, HTTPMethodType.POST, requestData, onComplete, timeOut, isPamarsVaild);

    /// <inheritdoc cref="StartGetResponse"/>
    public virtual HttpObject StartPutSend<TResponse>(
        string url, object? requestData, HttpResponseEvent<TResponse>? onComplete, int timeOut = 60, bool isPamarsVaild = false) =>
        StartRequest(url, HTTPMethodType.PUT, requestData, onComplete, timeOut, isPamarsVaild);

    /// <inheritdoc cref="StartGetResponse"/>
    public virtual HttpObject StartDeleteSend<TResponse>(
        string url, object? requestData, HttpResponseEvent<TResponse>? onComplete, int timeOut = 60, bool isPamarsVaild = false) =>
        StartRequest(url, HTTPMethodType.DELETE, requestData, onComplete, timeOut, isPamarsVaild);

    /// <inheritdoc cref="StartGetResponse"/>
    public virtual HttpObject StartPatchSend<TResponse>(
        string url, object? requestData, HttpResponseEvent<TResponse>? onComplete, int timeOut = 60, bool isPamarsVaild = false) =>
        StartRequest(url, HTTPMethodType.PATCH, requestData, onComplete, timeOut, isPamarsVaild);

    /// <summary>Makes a request object with its handlers, without headers and without queueing it.</summary>
    public HttpObject GetRequestObject<TResponse>(
        string url,
        HTTPMethodType type,
        object? requestData,
        HttpFinishEvent<TResponse>? onFinish,
        HttpErorEvent? onError,
        int timeOut,
        bool isPamarsVaild)
    {
        // The refused request is still a normal HttpObject, so callers can treat both kinds alike.
        // It takes no finish handler, body or time limit, since it can only report an error.
        if (isPamarsVaild)
        {
            var refused = new HttpPamarsInvalid<TResponse>(url) { httpManager = this };
            refused.onError += onError;
            return refused;
        }

        var request = new HttpClientObject<TResponse>(url, requestData, type, timeOut, UseCrypto)
        {
            httpManager = this,
            slowTimeBoundaries = slowTimeBoundaries,
        };
        // Both handlers are attached before the object is handed out, so no outcome can be raised
        // before they listen. A null handler adds nothing.
        request.onFinish += onFinish;
        request.onError += onError;
        return request;
    }

    protected virtual HttpObject StartRequest<TResponse>(
        string url, HTTPMethodType type, object? requestData, HttpResponseEvent<TResponse>? onComplete, int timeOut, bool isPamarsVaild)
    {
        // The order matters: the headers must be on the request before StartSend queues it. A
        // refused request takes the same path, so its failure also arrives through the callback
        // and not as an exception from this call.
        var request = CreatRequest(url, type, requestData, onComplete, timeOut, isPamarsVaild);
        InitHeaderData(request);
        request.StartSend();
        return request;
    }

    /// <summary>Makes a request that calls back. The caller goes on with <see cref="InitHeaderData"/>, then sends or fails it.</summary>
    protected virtual HttpObject CreatRequest<TResponse>(
        string url, HTTPMethodType type, object? requestData, HttpResponseEvent<TResponse>? onComplete, int timeOut, bool isPamarsVaild)
    {
        // Gives, for example, "StartRequestSend+POST", which the two handlers below use only to
        // name the call in the log.
        string key = $"StartRequestSend+{type}";
        // The lambdas hold on to the URL, the request data and the callback for as long as the
        // request keeps its handlers. The request data is captured for the log, so it shows the
        // object as it is at that time, not as it was sent.
        return GetRequestObject<TResponse>(
            url,
            type,
            requestData,
            (response, sender) => CallOnComplete(key, onComplete, url, requestData, response, sender),
            (code, message, _, sender) => CallError(key, onComplete, url, code, message, sender),
            timeOut,
            isPamarsVaild);
    }

    /// <summary>
    /// Passes a finished reply on with code 0, in the place where CallError passes the failure's
    /// code.
    /// </summary>
    protected virtual void CallOnComplete<TResponse>(
        string key, HttpResponseEvent<TResponse>? onComplete, string url, object? requestData, TResponse response, HttpObject pSender)
    {
        // The callback is the caller's code, and an exception from it is kept from the request
        // that raised the event.
        try
        {
            onComplete?.Invoke(response, pSender.ErrorMsg, 0);
        }
        catch (Exception error)
        {
            const string Format = "CallOnComplete:Fun = {0}, Url = {1},requestData = {2}, response = {3}";
            ZorvoLog.LogErrorFormat(Tag, Format, key, url, DataConvert.ToJson(requestData), DataConvert.ToJson(response));
            ZorvoLog.LogError(Tag, $"CallOnComplete:{error}");
        }
    }

    /// <summary>
    /// Reports a failure through the same callback as a success. The text is the error record's
    /// description if the request has one, else the message as it came.
    /// </summary>
    protected virtual void CallError<TResponse>(
        string key, HttpResponseEvent<TResponse>? onComplete, string url, int code, string errMsg, HttpObject pSender)
    {
        // The caller gets a sentence; the whole record stays in the request's Error and ErrorMsg, and in the log.
        string text = pSender.Error?.Describe(pSender.methodType, url) ?? errMsg;
        try
        {
            // A failed request may still hold a reply of the expected type, which is then passed
            // along with the code. Otherwise the caller gets the default, such as null for a class
            // or 0 for an int.
            onComplete?.Invoke(pSender.responseObject is TResponse result ? result : default, text, code);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, $"[CallError]:Fun = {key} Url = {url},Code = {code}, ErrorMsg = {errMsg}, error = {error}");
        }
    }
}
