using Engine;
using Newtonsoft.Json;

namespace Zorvo.Tool.Http;

public abstract partial class HttpManager<T>
{
    private readonly Dictionary<string, string> publicHeaders = [];
    private readonly Dictionary<string, object> customHeaders = [];
    private readonly Dictionary<string, object?> customClientData = [];

    // The client data's text, kept while it holds plain values alone and the default settings stay those it was written with.
    private string? clientDataJson;
    private Func<JsonSerializerSettings>? clientDataSettings;

    /// <summary>Sets members of the "ClientData" header, null values included.</summary>
    public void SetClientFields(Dictionary<string, object?>? fields)
    {
        foreach (var (key, value) in fields ?? [])
            customClientData[key] = value;
        clientDataJson = null;
    }

    /// <summary>Sets a member of the "ClientData" header, unless the value is null.</summary>
    public void SetClientField(string key, object? value)
    {
        if (value is not null)
        {
            customClientData[key] = value;
            clientDataJson = null;
        }
    }

    /// <summary>Sets a header to the object's JSON, written anew for each request. It wins over a public header of that name.</summary>
    public void AddCustomHeader(string? key, object? obj)
    {
        if (obj is not null && !string.IsNullOrEmpty(key))
            customHeaders[key] = obj;
    }

    /// <summary>Sets a header of this manager. It wins over a static header of that name.</summary>
    public void SetPublicHeader(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            publicHeaders[key] = value;
    }

    protected void InitHeaderData(HttpObject request)
    {
        foreach (var (key, value) in staticCustomHeaders)
            request.SetHeader(key, value);
        foreach (var (key, value) in publicHeaders)
            request.SetHeader(key, value);
        foreach (var (key, value) in customHeaders)
            request.SetHeader(key, ReferenceEquals(value, customClientData) ? ClientDataJson() : DataConvert.ToJson(value));
    }

    private string? ClientDataJson()
    {
        var settings = JsonConvert.DefaultSettings;
        if (clientDataJson is not null && ReferenceEquals(settings, clientDataSettings))
            return clientDataJson;

        string? json = DataConvert.ToJson(customClientData);

        // An object among the values may change without telling us, and is written anew each time.
        if (customClientData.Values.All(value => value is null or string or decimal || value.GetType().IsPrimitive))
            (clientDataJson, clientDataSettings) = (json, settings);
        return json;
    }

    private void InitClientData()
    {
        customClientData["deviceId"] = Device.Current.UniqueId;
        customClientData["appVersion"] = AppInfo.Current.Version;
        customClientData["buildCode"] = buildCode;
        customClientData["osVersion"] = Device.Current.OperatingSystem;
        customClientData["systemLanguage"] = Device.Current.SystemLanguage.ToString();
        customClientData["appBundle"] = AppInfo.Current.Identifier;
        customClientData["deviceModel"] = Device.Current.Model;
        customClientData["systemMemorySize"] = Device.Current.MemoryMegabytes;
        clientDataJson = null;
    }
}
