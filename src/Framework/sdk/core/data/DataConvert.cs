using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zorvo.Tool;

/// <summary>JSON conversions that log a failure and answer null or the default instead of throwing. Any thread may use them.</summary>
/// <remarks>A game module's own types may pass: the module host makes Json.NET forget them when the module is let go.</remarks>
public static class DataConvert
{
    private const string Tag = "DataConvert";

    private static readonly JsonSerializerSettings s_withoutNulls = new() { NullValueHandling = NullValueHandling.Ignore };

    /// <summary>Compact JSON without null members. A string is taken to be JSON already.</summary>
    public static string? ToJson(object? pData)
    {
        if (pData is null or string)
            return (string?)pData;

        try
        {
            return JsonConvert.SerializeObject(pData, s_withoutNulls);
        }
        catch (Exception error)
        {
            ZorvoLog.LogErrorFormat(Tag, "ToJson: error={0}, Json={1}", error.Message, pData);
            return null;
        }
    }

    /// <summary>Asked for a string, answers the text itself.</summary>
    public static T? FromJson<T>(string? pJson)
    {
        if (string.IsNullOrEmpty(pJson))
            return default;

        try
        {
            return typeof(T) == typeof(string) ? (T)(object)pJson : JsonConvert.DeserializeObject<T>(pJson);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, $"FromJson:error={error.Message}, json={pJson}");
            return default;
        }
    }

    /// <summary>Asked for a string, answers null.</summary>
    public static T? FromJsonNoLog<T>(string? pJson)
    {
        if (string.IsNullOrEmpty(pJson) || typeof(T) == typeof(string))
            return default;

        try
        {
            return JsonConvert.DeserializeObject<T>(pJson);
        }
        catch (Exception)
        {
            return default;
        }
    }

    public static T? FromDictionary<T>(Dictionary<string, object?>? pDic)
    {
        try
        {
            return pDic is { Count: > 0 } ? FromJson<T>(ToJson(pDic)) : default;
        }
        catch (Exception error)
        {
            ZorvoLog.LogErrorFormat(Tag, "FromDictionary:error={0}, Dic={1}", error.Message, pDic);
            return default;
        }
    }

    /// <summary>Nested objects and arrays stay JSON tokens.</summary>
    public static Dictionary<string, object?>? ToDictionary(object? pData)
    {
        try
        {
            return FromJson<Dictionary<string, object?>>(ToJson(pData));
        }
        catch (Exception error)
        {
            ZorvoLog.LogErrorFormat(Tag, "ToDictionary:error={0}, pData = {1}", error.Message, pData);
            return null;
        }
    }

    /// <summary>Fills the members that the text names and leaves the others.</summary>
    public static void MergeFromJson(object tarObj, string? pJson)
    {
        if (string.IsNullOrEmpty(pJson))
            return;

        try
        {
            JsonConvert.PopulateObject(pJson, tarObj);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, $"MergeFromJson:error={error.Message}, Json = {pJson}");
        }
    }

    /// <param name="pObject">A JSON array, as found in the maps that are parsed here.</param>
    public static T[]? ConvertToArray<T>(object? pObject)
    {
        try
        {
            return ((JArray?)pObject)?.ToObject<T[]>();
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, error);
            return null;
        }
    }
}
