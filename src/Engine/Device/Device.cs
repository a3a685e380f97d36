namespace Engine;

/// <summary>The machine that the game runs on. A host provides its own kind; without one it is a <see cref="DesktopDevice"/>.</summary>
public abstract class Device
{
    /// <summary>Main thread only, as are all its members.</summary>
    public static Device Current => World.Current.Find<Device>() ?? World.Current.Provide<Device>(new DesktopDevice());

    public abstract DevicePlatform Platform { get; }

    public bool IsMobile => Platform is DevicePlatform.Android or DevicePlatform.IPhone;

    /// <summary>The same from run to run, and of no use to other applications.</summary>
    public abstract string UniqueId { get; }

    public abstract string Model { get; }

    /// <summary>The operating system's name and version. On Android it holds "API-" and the level.</summary>
    public abstract string OperatingSystem { get; }

    public abstract int MemoryMegabytes { get; }

    /// <summary>Set by the host once it draws.</summary>
    public string GraphicsName { get; set; } = "None";

    /// <summary>The main display's height in real pixels.</summary>
    public virtual int DisplayHeight => (int)MathF.Round(Screen.Height * Screen.PixelScale);

    public abstract SystemLanguage SystemLanguage { get; }

    /// <summary>How the network is reached right now. It does not promise that any server answers.</summary>
    public abstract NetworkReach Network { get; }

    /// <summary>The system's proxies, for platforms whose <see cref="Bridge"/> cannot be asked for them.</summary>
    public virtual ProxySettings Proxy => ProxySettings.None;

    /// <summary>Null where there are no platform classes to call.</summary>
    public virtual IPlatformBridge? Bridge => null;

    /// <summary>The part of the display, in real pixels, that the on-screen keyboard covers.</summary>
    public virtual Rect KeyboardArea => default;

    /// <summary>Brings up the on-screen keyboard; null on a device without one.</summary>
    public virtual IScreenKeyboard? OpenKeyboard() => null;

    /// <summary>The platform's default vibration, where there is a motor.</summary>
    public virtual void Vibrate()
    {
    }

    /// <summary>Shows a web page in the user's browser. Anything but an http or https address is refused with a warning.</summary>
    public void OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            OpenPage(address);
        else
            EngineLog.Warning($"'{url}' is not the address of a web page, so nothing is opened.");
    }

    protected abstract void OpenPage(Uri address);
}
