using Engine;

namespace Zorvo.Tool.Http;

public abstract partial class HttpManager<T>
{
    private readonly Dictionary<string, string> publicHeaders = [];
    private readonly Dictionary<string, object> customHeaders = [];
    private readonly Dictionary<string, object?> customClientData = [];

    /// <summary>Sets members of the "ClientData" header, null values included.</summary>
    public void SetClientFields(Dictionary<string, object?>? pFields)
    {
        foreach (var (key, value) in pFields ?? [])
            customClientData[key] = value;
    }

    /// <summary>Sets a member of the "ClientData" header, unless the value is null.</summary>
    public void SetClientField(string pKey, object? pValue)
    {
        if (pValue is not null)
            customClientData[pKey] = pValue;
    }

    /// <summary>Sets a header to the object's JSON, written anew for each request. It wins over a public header of that name.</summary>
    public void AddCustomHeader(string? pKey, object? pObject)
    {
        if (pObject is not null && !string.IsNullOrEmpty(pKey))
            customHeaders[pKey] = pObject;
    }

    /// <summary>Sets a header of this manager. It wins over a static header of that name.</summary>
    public void SetPublicHeader(string? pKey, string? pValue)
    {
        if (!string.IsNullOrEmpty(pKey) && !string.IsNullOrEmpty(pValue))
            publicHeaders[pKey] = pValue;
    }

    protected void InitHeaderData(HttpObject pRequest)
    {
        foreach (var (key, value) in staticCustomHeaders)
            pRequest.SetHeader(key, value);
        foreach (var (key, value) in publicHeaders)
            pRequest.SetHeader(key, value);
        foreach (var (key, value) in customHeaders)
            pRequest.SetHeader(key, DataConvert.ToJson(value));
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
    }
}
