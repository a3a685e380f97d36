namespace Zorvo.Tool.Http;

public abstract partial class HttpManagerBase
{
    public event ZorvoHttpTrackEvent? OnHttpTrackEvent;

    public bool IsTrackRequest { get; set; } = true;

    protected void OnHttpTrack(HttpTrackActionType step, HttpObject? sender)
    {
        if (!IsTrackRequest || sender is null || OnHttpTrackEvent is null)
            return;

        var snapshot = new TrackDataObject
        {
            url = sender.Url,
            body = sender.requestString,
            responseString = sender.responseString,
            errorMessage = sender.ErrorMsg,
            statusCode = sender.statusCode,
            requestCode = sender.requestCode,
            exceptionStatus = sender.exceptionStatus,
            tickTotalDurationTime = sender.tickTotalDurationTime,
            currentRequestDurationTime = sender.currentRequestDurationTime,
            tryCount = sender.tryCount,
            clientSender = sender as IHttpClientObject,
            sender = sender,
        };
        try
        {
            OnHttpTrackEvent(GetType().Name, step, snapshot);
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
