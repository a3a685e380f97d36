using Engine;
using Framework.GameAppConfig;

namespace Framework.Logic.Platform;

/// <summary>Device facts for the game: screen shape, keyboard height, quality level and identity.</summary>
public sealed partial class PlatformHelper : Singleton<PlatformHelper>
{
    public const float TopHeight = -110;
    public const float BottomHeight = 50;

    public static string GetUUID() => Device.Current.UniqueId;

    /// <summary>True for a screen at least twice as tall as it is wide, which is taken to have a notch.</summary>
    public bool IsFringe() => IsFringeByScreen();

    public bool IsFringeByScreen() => Screen.Height >= 2 * Screen.Width;

    public float GetTopHeight() => IsFringe() ? TopHeight : 0;

    public float GetBottomHeight() => IsFringe() ? BottomHeight : 0;

    public bool IsEditor() => false;

    /// <summary>A constant of the build, whatever it runs on; <see cref="GetPlatformID"/> names the running platform.</summary>
    public bool IsAndroid() => true;

    public bool IsIOS() => false;

    public bool GetIsRoot() => false;

    /// <summary>From 1 (low) to 3 (high), by the amount of memory.</summary>
    public int GetQualityByDevice() => GetSystemMemorySize() switch
    {
        < 2480 => 1,
        > 4960 => 3,
        _ => 2,
    };

    /// <summary>In megabytes.</summary>
    public int GetSystemMemorySize() => Device.Current.MemoryMegabytes;

    public string GetDeviceModel() => Device.Current.Model;

    public string GetOperationSystem() => Device.Current.OperatingSystem;

    public string GetGraphicsDeviceName() => Device.Current.GraphicsName;

    public string GetAppVersion() => GameApp.Config.GetString(GameAppConfigNames.Version);

    public string GetAppVersionCode() => GameApp.Config.GetString(GameAppConfigNames.VersionCode);

    public string GetPlatformID() => Device.Current.Platform.ToString();
}
