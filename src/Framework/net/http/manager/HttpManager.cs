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

    public byte[] EnCryptData(byte[] pData) => ApplyHook(EncryptContentDelgate, pData);

    public byte[] DeCryptData(byte[] pData) => ApplyHook(DecryptContentDelgate, pData);

    public void AddSlowHttpObject(HttpObject pObject)
    {
        if (slowHttpObjectMap.TryAdd(pObject.Key, pObject))
            Raise(OnHttpTimeTooLong, slowHttpObjectMap.Count);
    }

    public void OnHttpStartSend(HttpObject pObject) => Raise(OnHttpStartEvent, pObject);

    public void OnHttpFinished(HttpObject pObject) => Raise(OnHttpFinishedEvent, pObject);

    public void Add(HttpObject pObject)
    {
        if (!httpObjectMap.TryAdd(pObject.Key, pObject))
            ZorvoLog.LogError(Tag, pObject.Key);
    }

    public void Remove(int pKey)
    {
        httpObjectMap.Remove(pKey);
        if (slowHttpObjectMap.Remove(pKey))
            Raise(OnHttpTimeTooLong, slowHttpObjectMap.Count);
    }

    public void Track(HttpTrackActionType pAction, HttpObject pObject) => OnHttpTrack(pAction, pObject);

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

    private byte[] ApplyHook(Func<byte[], byte[]>? hook, byte[] bytes)
    {
        try
        {
            return hook is null ? bytes : hook(bytes);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, error);
            return bytes;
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
