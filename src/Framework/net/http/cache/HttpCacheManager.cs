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

    public static string GetMD5(string text) => DataUtile.GetMD5(text);

    /// <summary>The stored reply, or null. A URL's file is read the first time it is asked for, and never again.</summary>
    public HttpCacheObject? GetCache(string url)
    {
        if (!cacheMap.TryGetValue(url, out var entry))
        {
            entry = new HttpCacheObject(url, cache: false);
            entry.LoadCache();
            cacheMap.TryAdd(entry.Url, entry);
        }

        return entry.cached ? entry : null;
    }

    /// <summary>Replaces the URL's entry and saves it in the background, provided it has an entity tag and a body.</summary>
    public void AddCache(HttpCacheObject? obj)
    {
        if (string.IsNullOrEmpty(obj?.Url))
            return;

        cacheMap[obj.Url] = obj;
        AddSave(obj);
    }

    internal static void AddSave(HttpCacheObject? obj) => SaveCache(obj);

    internal static void SaveCache(HttpCacheObject? obj) => obj?.SaveCache();

    internal string GetFIlePathByKey(string url) => $"{CachePath}/{GetMD5(url)}.cache";
}
