namespace Zorvo.Tool.Http;

public abstract partial class HttpManagerBase
{
    public event ZorvoHttpTrackEvent? OnHttpTrackEvent;

    public bool IsTrackRequest { get; set; } = true;

    protected void OnHttpTrack(HttpTrackActionType pAction, HttpObject? pSender)
    {
        if (!IsTrackRequest || pSender is null || OnHttpTrackEvent is null)
            return;

        var snapshot = new TrackDataObject
        {
            url = pSender.Url,
            body = pSender.requestString,
            responseString = pSender.responseString,
            errorMessage = pSender.ErrorMsg,
            statusCode = pSender.statusCode,
            requestCode = pSender.requestCode,
            exceptionStatus = pSender.exceptionStatus,
            tickTotalDurationTime = pSender.tickTotalDurationTime,
            currentRequestDurationTime = pSender.currentRequestDurationTime,
            tryCount = pSender.tryCount,
            clientSender = pSender as IHttpClientObject,
            sender = pSender,
        };
        try
        {
            OnHttpTrackEvent(GetType().Name, pAction, snapshot);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, $"Type = {GetType().Name}, error = {error}.");
        }
    }

    /// <summary>A request as it stood at a tracked step. The members are those of <see cref="HttpObject"/>.</summary>
    public class TrackDataObject
    {
        public string? url;
        public string? body;
        public string? responseString;
        public string? errorMessage;
        public int statusCode = -1;
        public int requestCode = -1;
        public int exceptionStatus;
        public long tickTotalDurationTime;
        public float currentRequestDurationTime;
        public int tryCount;
        public IHttpClientObject? clientSender;
        public HttpObject? sender;
    }
}
