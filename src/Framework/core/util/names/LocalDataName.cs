namespace Framework.Logic.Modules;

/// <summary>The framework's keys in the preference store.</summary>
public static class LocalDataName
{
    public const string APPKEY = "App_key";
    public const string CURRENTLANGUAGETYPEKEY = "CurrentLanguageType_Key";
    public const string PUCHASECACHE = "PUCHASECACHE_Key";
}
