using Engine;

namespace Zorvo.DownLoad;

/// <summary>Queues downloads by priority, runs up to six at a time and raises their events on the main thread.</summary>
public sealed partial class DownLoadManager : Behaviour
{
    public const int MaxThread = 6;

    // Guards the making of the instance and all its tables. No worker ever takes it, so a stop may wait while it is held.
    private static readonly Lock lockobj = new();
    private static DownLoadManager? sInstance;
    private static bool isNeedSort;

    private readonly Dictionary<string, DownLoader> sDownLoadMap = [];
    private readonly List<DownLoader> sDownLoading = [];
    private readonly List<DownLoader> sWaitDownLoad = [];
    private readonly OrderedDictionary<string, DownLoadGroup> sGroupMap = [];
    private bool mInited;

    public static DownLoadManager Instance
    {
        get
        {
            lock (lockobj)
                return sInstance.Exists() ? sInstance : sInstance = Create();
        }
    }

    public static void Init() => Instance.mInited = true;

    /// <summary>For a URL that is managed already, that download is answered and only the two callbacks count.</summary>
    public static DownLoader DownLoadFileAsync(
        string sourceurl,
        string destination,
        string? pFileName = null,
        string? pMD5 = null,
        long pLength = 0,
        Action<DownLoader>? finished = null,
        Action<DownLoader>? progress = null,
        bool isClear = false)
    {
        lock (lockobj)
        {
            var download = Instance.Managed(sourceurl);
            if (download is not null)
                EngineLog.Warning("the file is downloading.url = " + sourceurl);

            download ??= new DownLoader(sourceurl, destination, pFileName, pMD5, pLength, isClear);
            DownLoadFileAsync(download, finished, progress);
            return download;
        }
    }

    /// <param name="isClear">Not used: the download was told at its creation.</param>
    public static void DownLoadFileAsync(
        DownLoader? pLoader, Action<DownLoader>? finished = null, Action<DownLoader>? progress = null, bool isClear = false)
    {
        if (pLoader is null)
            return;

        pLoader.OnComplete += finished;
        pLoader.OnProgress += progress;
        Add(pLoader);
    }

    /// <summary>Does nothing while the download's URL is managed.</summary>
    public static void Add(DownLoader download)
    {
        lock (lockobj)
        {
            var manager = Instance;
            if (manager.Managed(download.Key) is not null)
                return;

            manager.sDownLoadMap[download.Key] = download;
            manager.sWaitDownLoad.Add(download);
            isNeedSort = true;
        }
    }

    /// <summary>Forgets the download without stopping it.</summary>
    public static void Remove(string key)
    {
        lock (lockobj)
        {
            var manager = Instance;
            if (manager.sDownLoadMap.Remove(key, out var download) && !manager.sDownLoading.Remove(download))
                manager.sWaitDownLoad.Remove(download);
        }
    }

    /// <summary>Does nothing while another group of that key is running.</summary>
    public static void AddGroup(DownLoadGroup group)
    {
        lock (lockobj)
        {
            if (Instance.sGroupMap.GetValueOrDefault(group.Key) is null or { IsDone: true })
                Instance.sGroupMap[group.Key] = group;
        }
    }

    public static void RemoveGroup(string key)
    {
        lock (lockobj)
            Instance.sGroupMap.Remove(key);
    }

    /// <summary>By ascending priority.</summary>
    public static int Compare(DownLoader a, DownLoader b) => a.priority.CompareTo(b.priority);

    protected override void WhenDestroyed()
    {
        lock (lockobj)
        {
            foreach (var managed in sDownLoadMap.Values.Concat<IDisposable>(sGroupMap.Values))
                managed.Dispose();
        }
    }

    private static DownLoadManager Create()
    {
        var entity = new Entity(nameof(DownLoadManager));
        entity.KeepAcrossScenes();
        var manager = entity.Add<DownLoadManager>();
        manager.mInited = true;
        return manager;
    }

    /// <summary>One that has ended gives up its URL here and now, or whoever retried before the next pass would never hear back.</summary>
    private DownLoader? Managed(string key) => ForgetIfEnded(key) ? null : sDownLoadMap[key];
}
