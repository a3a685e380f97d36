using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;
using Zorvo.CustomEvent;

namespace Zorvo;

/// <summary>The SDK's bootstrap: starts the registered initializers and gives them their configuration texts.</summary>
public sealed class ZorvoSDKManager : ZorvoMonoManager<ZorvoSDKManager>
{
    public const string defaultFolder = "default";

    private const string Tag = "Initializer";

    // Weak, so that an initializer that has left the bus does not keep its game module loaded.
    private readonly ConditionalWeakTable<Type, ZorvoSDKInitializer> sdkInitializerMap = [];

    /// <summary>The folder of the configuration texts among the built-in resources.</summary>
    public string configFolder { get; set; } = defaultFolder;

    /// <summary>The first initializer of each type stays; a later one is ignored.</summary>
    public static void RegisterInitializer(ZorvoSDKInitializer? pInitializer)
    {
        if (pInitializer is not null && Instance.sdkInitializerMap.TryAdd(pInitializer.GetType(), pInitializer))
            pInitializer.RegEvent();
    }

    public static void RegisterInitializer(Assembly? pAssembly, string? pFullClassName)
    {
        if (pAssembly is null || string.IsNullOrEmpty(pFullClassName))
            return;

        try
        {
            if (pAssembly.GetType(pFullClassName) is not { } type)
                ZorvoLog.Log($"Cant found type = {pFullClassName}");
            else if (Activator.CreateInstance(type) is not { } created)
                ZorvoLog.Log($"Cant creat type = {pFullClassName}");
            else
                RegisterInitializer((ZorvoSDKInitializer)created);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(
                $"RegisterInitializer failed. Assembly = {pAssembly}, FullClassName = {pFullClassName}, erro = {error.Message}");
        }
    }

    /// <summary>Starts the initializers that have not been started yet, in the order they registered.</summary>
    public static void StartInit(string? pConfigFolder)
    {
        Instance.configFolder = string.IsNullOrEmpty(pConfigFolder) ? defaultFolder : pConfigFolder;
        ZorvoEventDispatch.SendImmediate(ZorvoSDKEventKey.ZorvoInitializerStartInit, null);
        ZorvoEventDispatch.SendImmediate(ZorvoSDKEventKey.ZorvoInitializerInitEnd, null);
    }

    public static void SetAppLanguage(string? pAppLanguage) => SendText(ZorvoSDKEventKey.zorvoSDK_SetAppLanguage, pAppLanguage);

    public static void SetNetVersion(string? pNetVersion) => SendText(ZorvoSDKEventKey.zorvoSDK_SetNetVersion, pNetVersion);

    /// <summary>The text of that name in the configuration folder, else in the default folder, else null.</summary>
    public static string? GetConfig(string pFile)
    {
        string path = $"{Instance.configFolder}/{pFile}";
        var config = BuiltIn.Load<TextAsset>(path);
        if (config is null)
        {
            ZorvoLog.LogWarning(Tag, $"cant found {path}. try to use default");
            config = BuiltIn.Load<TextAsset>($"{defaultFolder}/{pFile}");
        }

        if (config is null)
            ZorvoLog.LogError(Tag, $"cant found config {pFile}.");
        return config?.Text;
    }

    protected override void Init() => ZorvoEventDispatch.Register(ZorvoSDKEventKey.ZorvoInitializerStartInit, ReciveEventMessage);

    private static void SendText(string key, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            ZorvoEventDispatch.Send(key, text);
    }

    /// <summary>The bootstrap has no start-up work of its own; listening is what brings the bus into being with it.</summary>
    private void ReciveEventMessage(string pKey, object? pData)
    {
    }
}
