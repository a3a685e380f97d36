using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Zorvo.Tool.Http.Cache;

/// <summary>One cached reply with its validators. Fill it, then hand it to <see cref="HttpCacheManager.AddCache"/>.</summary>
public class HttpCacheObject
{
    /// <summary>The number of values in a cache file.</summary>
    public const int fieldMax = 4;

    private readonly Lock _gate = new();
    private string[] dataList;
    private bool dataUpdated;

    public HttpCacheObject(string url, bool cache)
    {
        dataList = [url, "", "", ""];
        cached = cache;
        filePath = HttpCacheManager.Instance.GetFIlePathByKey(url);
    }

    /// <summary>A save is running.</summary>
    public bool waitSave { get; private set; }

    /// <summary>The object has been loaded from its file or saved to it.</summary>
    public bool cached { get; private set; }

    public string filePath { get; }

    public string Url => dataList[0];

    [AllowNull]
    public string ETag
    {
        get => dataList[1];
        set => dataList[1] = value ?? "";
    }

    [AllowNull]
    public string LastModified
    {
        get => dataList[2];
        set => dataList[2] = value ?? "";
    }

    [AllowNull]
    public string responseData
    {
        get => dataList[3];
        set => dataList[3] = value ?? "";
    }

    internal void LoadCache()
    {
        cached = false;
        if (!File.Exists(filePath))
            return;

        try
        {
            dataList = HttpCacheFile.Read(filePath, Url);
            cached = true;
        }
        catch (Exception error)
        {
            ZorvoLog.LogError("CacheLoad", error.Message);
        }
    }

    /// <summary>Saves asked for while one runs become a single further write, of the newest values.</summary>
    internal void SaveCache()
    {
        if (ETag.Length == 0 || Url.Length == 0 || responseData.Length == 0)
            return;

        lock (_gate)
        {
            dataUpdated = waitSave;
            waitSave = true;
            if (dataUpdated)
                return;
        }

        SaveInBackground(filePath, [.. dataList]).Forget();
    }

    private async Task SaveInBackground(string savePath, string[] waitSaveData)
    {
        await Task.Run(() =>
        {
            try
            {
                HttpCacheFile.Write(savePath, waitSaveData);
                cached = true;
            }
            catch (Exception error)
            {
                ZorvoLog.LogError("CacheSave", error.Message);
            }
        });

        lock (_gate)
        {
            waitSave = false;
            if (dataUpdated)
                SaveCache();
        }
    }
}
