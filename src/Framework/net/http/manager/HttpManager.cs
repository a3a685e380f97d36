using Engine;

namespace Zorvo.Tool.Http;

/// <summary>
/// A singleton that sends JSON requests with its headers and answers each exactly once, in a later frame. Main thread only.
/// One that a game module declares keeps that module loaded until its entity is destroyed.
/// </summary>
public abstract partial class HttpManager<T> : HttpManagerBase, IHttpManager
    where T : HttpManager<T>, new()
{
    private static T? sInstance;

    private readonly Dictionary<int, HttpObject> httpObjectMap = [];
    private readonly Dictionary<int, HttpObject> slowHttpObjectMap = [];
    private readonly List<HttpObject> updateList = new(100);
    private bool isInited;

    /// <summary>The number of slow requests, after every change of it.</summary>
    public event Action<int>? OnHttpTimeTooLong;

    /// <summary>A request has been sent for the first time.</summary>
    public event Action<HttpObject>? OnHttpStartEvent;

    /// <summary>A request that had been sent has ended or was disposed. Raised before its callback.</summary>
    public event Action<HttpObject>? OnHttpFinishedEvent;

    public static T Instance
    {
        get
        {
            if (!sInstance.Exists())
            {
                sInstance = HiddenEntity.With<T>();
                sInstance.Init();
            }

            return sInstance;
        }
    }

    /// <summary>Sends the bodies of new requests, and reads their replies, through the two hooks.</summary>
    public bool UseCrypto { get; set; }

    /// <summary>The milliseconds after which a new request counts as slow; negative for never.</summary>
    public long slowTimeBoundaries { get; set; } = -1;

    /// <summary>For information: no request applies it.</summary>
    public Version defaultHttpVersion { get; set; } = new(1, 1);

    public override void Init()
    {
        if (isInited)
            return;

        isInited = true;
        ZorvoUpdateManager.AddUpdate(UpdateHttp);
        InitClientData();
        AddCustomHeader("ClientData", customClientData);
        ZorvoLog.Log(Tag, $"Type = {typeof(T).Name} Inited.");
    }

    /// <summary>Drops every live request without calling back.</summary>
    public void ClearAllHttpRequest()
    {
        HttpObject[] live = [.. httpObjectMap.Values];
        httpObjectMap.Clear();
        foreach (var request in live)
            request.Dispose();
    }

    /// <summary>The hook's failure is logged and passed on, so that a body never goes out in the clear instead.</summary>
    public byte[] EnCryptData(byte[] bytes)
    {
        try
        {
            return EncryptContentDelgate is { } hook ? hook(bytes) : bytes;
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, error);
            throw;
        }
    }

    /// <summary>The hook's failure is logged and leaves the bytes as they are: an error reply may come in the clear.</summary>
    public byte[] DeCryptData(byte[] bytes)
    {
        try
        {
            return DecryptContentDelgate is { } hook ? hook(bytes) : bytes;
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, error);
            return bytes;
        }
    }

    public void AddSlowHttpObject(HttpObject obj)
    {
        if (slowHttpObjectMap.TryAdd(obj.Key, obj))
            Raise(OnHttpTimeTooLong, slowHttpObjectMap.Count);
    }

    public void OnHttpStartSend(HttpObject obj) => Raise(OnHttpStartEvent, obj);

    public void OnHttpFinished(HttpObject obj) => Raise(OnHttpFinishedEvent, obj);

    public void Add(HttpObject obj)
    {
        if (!httpObjectMap.TryAdd(obj.Key, obj))
            ZorvoLog.LogError(Tag, obj.Key);
    }

    public void Remove(int key)
    {
        httpObjectMap.Remove(key);
        if (slowHttpObjectMap.Remove(key))
            Raise(OnHttpTimeTooLong, slowHttpObjectMap.Count);
    }

    public void Track(HttpTrackActionType step, HttpObject obj) => OnHttpTrack(step, obj);

    protected override void WhenDestroyed()
    {
        ClearAllHttpRequest();
        ZorvoUpdateManager.Leave(UpdateHttp);
    }

    private void UpdateHttp()
    {
        if (httpObjectMap.Count == 0)
            return;

        try
        {
            updateList.AddRange(httpObjectMap.Values);
            foreach (var request in updateList)
                request.Update();
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, error);
        }
        finally
        {
            // Now rather than before the next pass: the callbacks of ended requests would keep their game module loaded.
            updateList.Clear();
        }
    }

    private void Raise<TArgument>(Action<TArgument>? handlers, TArgument argument)
    {
        try
        {
            handlers?.Invoke(argument);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, error);
        }
    }
}
