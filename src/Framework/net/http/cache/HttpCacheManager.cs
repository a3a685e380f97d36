using System.Collections.Concurrent;
using Engine;

namespace Zorvo.Tool.Http.Cache;

/// <summary>Replies kept on disk by URL, for a game module that revalidates them itself. Any thread may use it.</summary>
public sealed class HttpCacheManager
{
    private static object? lockObj;
    private static HttpCacheManager? _instance;

    private readonly ConcurrentDictionary<string, HttpCacheObject> cacheMap = new();

    private HttpCacheManager()
    {
        try
        {
            Directory.CreateDirectory(CachePath);
        }
        catch (Exception error)
        {
            EngineLog.Error($"HttpCacheManager init error = {error}");
        }
    }

    public static HttpCacheManager Instance => LazyInitializer.EnsureInitialized(ref _instance, ref lockObj, () => new HttpCacheManager());

    public string CachePath { get; } = $"{AppInfo.DataDirectory}/ZorvoHttpCache";

    public static string GetMD5(string pText) => DataUtile.GetMD5(pText);

    /// <summary>The stored reply, or null. A URL's file is read the first time it is asked for, and never again.</summary>
    public HttpCacheObject? GetCache(string pUrl)
    {
        if (!cacheMap.TryGetValue(pUrl, out var entry))
        {
            entry = new HttpCacheObject(pUrl, pCache: false);
            entry.LoadCache();
            cacheMap.TryAdd(entry.Url, entry);
        }

        return entry.cached ? entry : null;
    }

    /// <summary>Replaces the URL's entry and saves it in the background, provided it has an entity tag and a body.</summary>
    public void AddCache(HttpCacheObject? pObject)
    {
        if (string.IsNullOrEmpty(pObject?.Url))
            return;

        cacheMap[pObject.Url] = pObject;
        AddSave(pObject);
    }

    internal static void AddSave(HttpCacheObject? pObject) => SaveCache(pObject);

    internal static void SaveCache(HttpCacheObject? pObject) => pObject?.SaveCache();

    internal string GetFIlePathByKey(string pUrl) => $"{CachePath}/{GetMD5(pUrl)}.cache";
}
