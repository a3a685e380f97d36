using Engine;

namespace Zorvo.DownLoad;

/// <summary>Downloads with one progress, one completion event, retry and stop.</summary>
public sealed class DownLoadGroup(string newKey) : IDownLoad, IDisposable
{
    private readonly List<DownLoader> groupList = [];
    private bool mDisposed;

    /// <summary>Raised after success and after failure, but not after <see cref="Stop"/>.</summary>
    public event Action<DownLoadGroup>? onComplete;

    public event Action<DownLoadGroup>? OnProgress;

    public long ContentLength { get; private set; }

    public long DownLoadedLength { get; private set; }

    /// <summary>The mean of the downloads' progress: a small file weighs as much as a large one.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    public bool IsCompleteDownLoad { get; private set; }

    public DownloadState State { get; private set; } = DownloadState.normal;

    public string Key => newKey;

    /// <summary>Once reported, a line for each incomplete download; so it is empty, not null, after success.</summary>
    public string? Error { get; private set; }

    /// <summary>Null, with an error line, once the group has started and for a URL that it already holds.</summary>
    public DownLoader? AddByUrl(
        string pSourceurl, string pDestination, string? pFileName = null, string? pMD5 = null, long pLength = 0, bool pClear = false)
    {
        if (State != DownloadState.normal)
        {
            EngineLog.Error("DownLoading.");
            return null;
        }

        if (groupList.Exists(download => download.SourceURL == pSourceurl))
        {
            EngineLog.Error("url is duplicated,url = " + pSourceurl);
            return null;
        }

        groupList.Add(new DownLoader(pSourceurl, pDestination, pFileName, pMD5, pLength, pClear));
        return groupList[^1];
    }

    public void StartAsync()
    {
        if (State != DownloadState.normal)
            return;

        State = DownloadState.downloading;
        QueueUnfinished();
        ContentLength = groupList.Sum(download => download.ContentLength);
        Error = null;
        IsDone = false;
        DownLoadManager.AddGroup(this);
    }

    /// <summary>Runs the failed and the stopped downloads of a finished group again.</summary>
    public void ReTryAsync()
    {
        if (State != DownloadState.finished || IsCompleteDownLoad)
            return;

        State = DownloadState.normal;
        IsDone = false;
        groupList.ForEach(download => download.RestState());
        if (groupList.Count > 0)
            StartAsync();
    }

    public void Stop()
    {
        if (IsCompleteDownLoad)
            return;

        groupList.ForEach(download => download.Stop());
        IsDone = true;
        State = DownloadState.finished;
        Error = "Download Stop.";
        DownLoadManager.RefList();
    }

    /// <summary>The URLs of the incomplete downloads by file name.</summary>
    /// <exception cref="ArgumentException">Two of them have one name.</exception>
    public Dictionary<string, string> GetNotCompletFileNameTable() =>
        Incomplete().Reverse().ToDictionary(download => download.FileName, download => download.SourceURL);

    public void Update()
    {
        if (IsDone)
            return;

        if (State == DownloadState.downloading)
            UpdateProgress();
        else if (State == DownloadState.finished)
            Report();
    }

    public void Dispose()
    {
        if (mDisposed)
            return;

        mDisposed = true;
        groupList.ForEach(download => download.Dispose());
        groupList.Clear();
        IsDone = true;
        onComplete = OnProgress = null;
    }

    private IEnumerable<DownLoader> Incomplete() => groupList.Where(download => !download.IsCompleteDownLoad);

    /// <summary>Answers whether any was left. One whose URL is managed for someone else gets its turn on a later call.</summary>
    private bool QueueUnfinished()
    {
        bool any = false;
        foreach (var download in groupList)
        {
            if (download.IsCompleteDownLoad || download.IsDone)
                continue;

            DownLoadManager.Add(download);
            any = true;
        }

        return any;
    }

    private void UpdateProgress()
    {
        // Before the sums, so that the last report counts every byte.
        if (!QueueUnfinished())
            State = DownloadState.finished;

        DownLoadedLength = ContentLength = 0;
        float sum = 0;
        foreach (var download in groupList)
        {
            DownLoadedLength += download.DownLoadedLength;
            ContentLength += download.ContentLength;
            sum += download.Progress;
        }

        Progress = sum / Math.Max(1, groupList.Count);
        Raise(OnProgress);
    }

    private void Report()
    {
        IsDone = true;
        Error = string.Concat(Incomplete().Select(download => $"Group- URL={download.SourceURL},Error={download.Error}\n"));
        IsCompleteDownLoad = Error.Length == 0;
        Raise(onComplete);
    }

    private void Raise(Action<DownLoadGroup>? handlers) => GuardedEvent.Raise(handlers, this, "key");
}
