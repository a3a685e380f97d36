using Zorvo.Tool.Http;

namespace Zorvo.Mail;

/// <summary>The mail client's HTTP manager. Its waiting requests go out only once the game module's signal allows it.</summary>
public class MailHttpManager : HttpManager<MailHttpManager>
{
    public MailHttpManager()
    {
        Tag = MailManager.Tag;
        SetPublicHeader("SDKVersion", MailManager.SDKVersion);
    }

    public HttpObject StartPost_Wait<TResponse>(
        string url, object? requestData, HttpResponseEvent<TResponse>? onComplete, int timeOut = 60, bool isPamarsVaild = false) =>
        StartRequest_Wait(url, HTTPMethodType.POST, requestData, onComplete, timeOut, isPamarsVaild);

    public HttpObject StartPatch_Wait<TResponse>(
        string url, object? requestData, HttpResponseEvent<TResponse>? onComplete, int timeOut = 60, bool isPamarsVaild = false) =>
        StartRequest_Wait(url, HTTPMethodType.PATCH, requestData, onComplete, timeOut, isPamarsVaild);

    public HttpObject StartDelete_Wait<TResponse>(
        string url, object? requestData, HttpResponseEvent<TResponse>? onComplete, int timeOut = 60, bool isPamarsVaild = false) =>
        StartRequest_Wait(url, HTTPMethodType.DELETE, requestData, onComplete, timeOut, isPamarsVaild);

    protected HttpObject StartRequest_Wait<TResponse>(
        string url, HTTPMethodType type, object? requestData, HttpResponseEvent<TResponse>? onComplete, int timeOut, bool isPamarsVaild)
    {
        var request = CreatRequest(url, type, requestData, onComplete, timeOut, isPamarsVaild);
        ZorvoMailEventDispatch.WaitMetaGameClear(isClear =>
        {
            if (isClear)
            {
                InitHeaderData(request);
                request.StartSend();
            }
            else
            {
                request.ThrowError("Metagame synchronization failure.");
            }
        });
        return request;
    }
}
