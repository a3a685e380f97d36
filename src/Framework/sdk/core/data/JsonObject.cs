using Engine;

namespace Zorvo.Tool;

/// <summary>A loose wrapper of parsed JSON. Only a map can be indexed, and an object nested in parsed text is a token, not a map.</summary>
public class JsonObject(object? pData)
{
    public JsonObject()
        : this(new Dictionary<string, object?>())
    {
    }

    public object? data { get; } = pData;

    public Dictionary<string, object?>? dataMap => data as Dictionary<string, object?>;

    public JsonObject? this[string pKey] =>
        LogFailure(() => dataMap is not null && dataMap.TryGetValue(pKey, out object? value) ? new JsonObject(value) : null);

    public static JsonObject? Parse(string? pJson) => Parse(DataConvert.FromJson<Dictionary<string, object?>>(pJson));

    public static JsonObject? Parse(Dictionary<string, object?>? pDic) => pDic is null ? null : new JsonObject(pDic);

    /// <exception cref="ArgumentException">The key is present.</exception>
    public void Add(string? pKey, object? pValue)
    {
        if (string.IsNullOrEmpty(pKey))
            return;

        if (dataMap is null)
            EngineLog.Error("cannot add values. The jsonObject Object is a single-valued type");
        else
            dataMap.Add(pKey, pValue);
    }

    /// <summary>Converts a map through its JSON text and casts anything else, so ask for a parsed whole number as a long.</summary>
    public T? Value<T>() => LogFailure(() => dataMap is null ? (T?)data : DataConvert.FromDictionary<T>(dataMap));

    public override string? ToString() => DataConvert.ToJson(data);

    private static T? LogFailure<T>(Func<T?> read)
    {
        try
        {
            return read();
        }
        catch (Exception error)
        {
            EngineLog.Error(error);
            return default;
        }
    }
}
