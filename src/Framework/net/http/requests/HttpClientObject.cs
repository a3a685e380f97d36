using System.Globalization;
using System.Text;
using Engine;
using Engine.Kits.Http;

namespace Zorvo.Tool.Http;

/// <summary>A request that goes over the wire and reports its parsed reply. Disposing it aborts it, and then it reports nothing.</summary>
public partial class HttpClientObject<TResponse> : HttpObject, IHttpClientObject
{
    private const int ConnectTimeOutSeconds = 60;
    private const string ContentTypeHeader = "Content-Type";
    private const string SendTimeHeader = "SendTime";

    public HttpClientObject(string url, object? requestData, HTTPMethodType methodType, int timeOut, bool useCrypto)
    {
        Url = url;
        this.requestData = requestData;
        this.methodType = methodType;
        this.timeOut = timeOut;
        this.useCrypto = useCrypto;
    }

    public event HttpErorEvent? onError;

    public event HttpFinishEvent<TResponse>? onFinish;

    public HttpTransfer? httpRequest { get; private set; }

    public HttpReply? httpResponse { get; private set; }

    public override string? GetResponseHeader(string key) => httpResponse?.Header(key);

    protected override void WaitSendUpdate()
    {
        // An earlier request of the same pass may have disposed this one.
        if (disposed)
            return;

        state = HttpState.sending;
        startTickTime = LocalTicks;
        if (!TrySend())
            return;

        ZorvoLog.LogFormat(Tag, "[HttpRequest]: URL = {0}, Method = {1}, body = {2}", Url, methodType, requestString);
        httpManager.Track(HttpTrackActionType.sendRequest, this);
        IsCallStartEvent = true;
        httpManager.OnHttpStartSend(this);
    }

    protected override void UpdatePamarsInvailid()
    {
        EndUnsent();
        Error = new HttpErrorObject
        {
            errorStatus = LocalFailure,
            requestCode = LocalFailure,
            statusCode = LocalFailure,
            responseCode = LocalFailure,
            errorMessage = ErrorMsg,
        };
        ErrorMsg = Error.ToString();
        ZorvoLog.Log(Tag, $"[HTTPResponse]:URL = {Url}, error = {ErrorMsg}");
        ReportUnsent(onError, ErrorMsg);
    }

    protected override void DisposeNoGcCode()
    {
        OnFinshed();
        onError = null;
        onFinish = null;
        httpRequest?.Abort();
        httpRequest = null;
    }

    /// <summary>Starts a try. A request that cannot even be built is reported and disposed.</summary>
    private bool TrySend()
    {
        try
        {
            Send();
            return true;
        }
        catch (Exception error)
        {
            // A resend owes the finished event, which comes before the answer.
            OnFinshed();
            state = HttpState.done;
            ReportFailure(error.ToString(), LocalFailure, parseReply: true);
            Dispose();
            return false;
        }
    }

    private void Send()
    {
        var transfer = new HttpTransfer(MapMethod(), Url, BuildBody())
        {
            Timeout = TimeSpan.FromSeconds(timeOut),
            ConnectTimeout = TimeSpan.FromSeconds(ConnectTimeOutSeconds),
            KeepAlive = true,
            ReplyParser = ParsesOnWorker ? ParseOnWorker : null,
        };
        SetHeader(ContentTypeHeader, useCrypto ? "application/octet-stream" : "application/json");
        SetHeader(SendTimeHeader, DataUtile.GetTimestamp(Time.Clock.GetUtcNow().UtcDateTime).ToString(CultureInfo.InvariantCulture));

        // Last, since a header whose name differs from theirs in case alone would replace them on the wire.
        foreach (var (key, value) in headers)
        {
            if (key is not (ContentTypeHeader or SendTimeHeader))
                SetOn(transfer, key, value);
        }

        SetOn(transfer, ContentTypeHeader, headers[ContentTypeHeader]);
        SetOn(transfer, SendTimeHeader, headers[SendTimeHeader]);

        startSendTime = Time.Real;
        httpRequest = transfer;
        transfer.Send(CompleteTry);
    }

    private static void SetOn(HttpTransfer transfer, string key, string? value)
    {
        if (key.Length > 0 && !string.IsNullOrEmpty(value))
            transfer.SetHeader(key, value);
    }

    private HttpMethod MapMethod()
    {
        if (methodType != HTTPMethodType.none && Enum.GetName(methodType) is { } name)
            return HttpMethod.Parse(name);

        ZorvoLog.LogError("HttpManager", $"cant not get method.{methodType}");
        return HttpMethod.Get;
    }

    private byte[]? BuildBody()
    {
        if (requestData is null)
            return null;

        if (useCrypto)
            return httpManager.EnCryptData(httpManager.dataConvert.ConvertToBytes(requestData));

        requestString = httpManager.dataConvert.ConvertToString(requestData);
        return Encoding.UTF8.GetBytes(requestString ?? throw new InvalidOperationException("The request data could not be converted."));
    }
}
