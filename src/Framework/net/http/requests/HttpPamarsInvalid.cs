namespace Zorvo.Tool.Http;

/// <summary>A request that is never sent and reports code 4 at its first pass, even if it was disposed meanwhile.</summary>
public class HttpPamarsInvalid<TResponse> : HttpObject
{
    public HttpPamarsInvalid(string url, string message = "Params is invaild")
    {
        Url = url;
        ErrorMsg = message;
    }

    public event HttpErorEvent? onError;

    protected override void WaitSendUpdate()
    {
        EndUnsent();
        ZorvoLog.Log(Tag, $"[StartRequest+PamarsInvalid]: {ErrorMsg}. URL:{Url}");
        Error = new HttpErrorObject { errorMessage = ErrorMsg };
        ReportUnsent(onError, Error.ToString());
    }
}
