using System.Globalization;
using Engine;

namespace Zorvo.Tool.Http;

/// <summary>What every HTTP manager has: the shared headers, the body converter and its hooks, and the server's clock.</summary>
public abstract partial class HttpManagerBase : Behaviour
{
    /// <summary>Transforms the outgoing bodies of a manager that uses crypto. If it throws, the request fails unsent.</summary>
    public Func<byte[], byte[]>? EncryptContentDelgate;

    /// <summary>Transforms the incoming bodies of a manager that uses crypto.</summary>
    public Func<byte[], byte[]>? DecryptContentDelgate;

    private protected static readonly Dictionary<string, string?> staticCustomHeaders = [];

    private long serverTime;
    private float startRunTime;
    private bool isInitServerTime;

    /// <summary>The first manager reads the build code and installs the system's proxy, for all.</summary>
    protected HttpManagerBase()
    {
        if (buildCode is not null)
            return;

        buildCode = ZorvoToolRunTimeInterface.GetAppBuildCode().ToString(CultureInfo.InvariantCulture);
        ZorvoToolRunTimeInterface.InitProxy();
    }

    /// <summary>The log tag of the manager and its requests.</summary>
    public virtual string Tag { get; protected set; } = "Http";

    public virtual IHttpDataConvert dataConvert { get; set; } = new HttpDataJsonConvert();

    /// <summary>Milliseconds since the Unix epoch: by the server's clock once a reply had a date, until then by the device's.</summary>
    public long UTCTime => isInitServerTime
        ? serverTime + (long)((Time.Real - startRunTime) * 1000.0)
        : DataUtile.GetTimestamp(Time.Clock.GetUtcNow().UtcDateTime);

    protected static string? buildCode { get; private set; }

    /// <summary>Half the round trip, in seconds, of the reply that set the server's clock.</summary>
    protected float requestDTime { get; private set; }

    /// <summary>Sets a header for every manager. One with an empty key or value is kept but never sent.</summary>
    public static void SetStaticCustomHeaders(string key, string? value) => staticCustomHeaders[key] = value;

    public static string EscapeURL(string url) => UrlText.Escape(url);

    public static string UnEscapeURL(string url) => UrlText.Unescape(url);

    /// <summary>Despite its name, true when one of the values is null or empty: it is what the entry points take as "invalid".</summary>
    public static bool IsParamsValid(params string?[]? p) => p is not null && p.Any(string.IsNullOrEmpty);

    public virtual void Init()
    {
    }

    /// <summary>Sets the server's clock from the first reply that has a readable "Date" header, and never again.</summary>
    public virtual void SetServerTime(HttpObject? request)
    {
        if (request is null || isInitServerTime)
            return;

        try
        {
            if (request.GetServerDataTime() is not { Length: > 0 } text)
                return;

            var date = DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
            requestDTime = (request.endSendTime - request.startSendTime) * 0.5f;
            serverTime = DataUtile.GetTimestamp(date.UtcDateTime) + (long)(requestDTime * 1000.0);
            startRunTime = request.startSendTime + requestDTime;
            isInitServerTime = true;
        }
        catch (Exception error)
        {
            ZorvoLog.LogError($"[{GetType().Name}] error = {error.Message}");
        }
    }
}
