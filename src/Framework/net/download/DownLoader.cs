using Engine;
using Engine.Kits.Http;

namespace Zorvo.DownLoad;

/// <summary>Fetches one file on a background task, resuming a partial one. Every failure ends as an <see cref="Error"/> text.</summary>
public sealed partial class DownLoader : IDownLoad, IDisposable
{
    /// <summary>Of the waiting downloads, a higher one starts first.</summary>
    public int priority = 1;

    private readonly bool mIsClear;
    private readonly long _givenLength;
    private volatile DownloadState _state = DownloadState.normal;
    private CancellationTokenSource? _stop;
    private Task? task;
    private bool mDisposed;

    /// <param name="pFileName">May lead into a subfolder of the destination. By default the URL's last segment.</param>
    /// <param name="pMD5">Lowercase hex; empty for no check.</param>
    /// <param name="pClear">Discards a partial file instead of resuming it.</param>
    public DownLoader(
        string pSourceurl, string pDestination, string? pFileName = null, string? pMD5 = null, long pLength = 0, bool pClear = false)
    {
        string lastSegment = pSourceurl[(pSourceurl.LastIndexOf('/') + 1)..];
        SourceURL = pSourceurl;
        DestinationPath = pDestination;
        FileName = string.IsNullOrEmpty(pFileName) ? lastSegment : pFileName;
        MD5String = pMD5 ?? "";
        TempFile = $"{TempPath}/{(HasMD5 ? MD5String : lastSegment)}.temp";
        ContentLength = _givenLength = pLength;
        mIsClear = pClear;
    }

    public event Action<DownLoader>? OnStart;

    /// <summary>Raised after success and after failure, but not after <see cref="Stop"/>.</summary>
    public event Action<DownLoader>? OnComplete;

    public event Action<DownLoader>? OnProgress;

    public string Key => SourceURL;

    public string DestinationPath { get; }

    public string SourceURL { get; }

    public string TempFile { get; }

    public string TempPath => $"{DestinationPath}/tempDownLoad";

    public string CompleteFile => $"{DestinationPath}/{FileName}";

    public string FileName { get; }

    /// <summary>Null after success. While the download runs it holds the text for an unfinished one.</summary>
    public string? Error { get; private set; }

    public DownloadState State => _state;

    public bool IsDone { get; private set; }

    public bool IsCompleteDownLoad { get; private set; }

    public string MD5String { get; }

    /// <summary>As given, until a reply from the file's start announces it.</summary>
    public long ContentLength { get; private set; }

    /// <summary>Resumed bytes included.</summary>
    public long DownLoadedLength { get; private set; }

    public float Progress => ContentLength <= 0 ? 0 : Math.Clamp((float)DownLoadedLength / ContentLength, 0, 1);

    private bool HasMD5 => MD5String.Length > 0;

    public void StartAsync()
    {
        if (State != DownloadState.normal)
            return;

        _state = DownloadState.downloading;
        IsDone = false;
        Error = null;
        Raise(OnStart);

        // A handler may have stopped it.
        if (State != DownloadState.downloading)
            return;

        var connections = World.Current.Service<HttpConnections>();
        var stop = (_stop = new CancellationTokenSource()).Token;
        task = Task.Run(() => Work(connections, stop));
    }

    public void Update()
    {
        if (IsDone)
            return;

        var state = State;
        IsDone = state == DownloadState.finished;
        if (IsDone)
            Raise(OnComplete);
        else if (state == DownloadState.downloading)
            Raise(OnProgress);
    }

    /// <summary>Ends the download without a report. By its return the worker has let go of the partial file, which stays.</summary>
    public void Stop()
    {
        if (IsCompleteDownLoad)
            return;

        _stop?.Cancel();
#pragma warning disable RS0030 // Callers may use the files at once, and every wait of the worker ends with the cancellation.
        task?.Wait();
#pragma warning restore RS0030
        IsDone = true;
        _state = DownloadState.finished;
    }

    /// <summary>Makes a failed or stopped download ready to be queued again.</summary>
    public void RestState()
    {
        if (State != DownloadState.finished || IsCompleteDownLoad)
            return;

        _state = DownloadState.normal;
        IsDone = false;
        Error = null;
    }

    public void Dispose()
    {
        if (mDisposed)
            return;

        mDisposed = true;
        Stop();
        OnStart = OnComplete = OnProgress = null;
    }

    private void Raise(Action<DownLoader>? handlers) => GuardedEvent.Raise(handlers, this, "Url");
}
