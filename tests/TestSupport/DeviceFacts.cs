/*
 * Holds plain settable values, each independent of the others and stored unchecked, so a test need
 * assign only the facts it depends on.
 */
using Engine;

namespace TestSupport;

/// <summary>What a <see cref="ScriptedDevice"/> answers.</summary>
public sealed class DeviceFacts
{
    public DevicePlatform Platform { get; set; } = DevicePlatform.Linux;

    public string UniqueId { get; set; } = "test-device";

    public string Model { get; set; } = "Test Model";

    public string OperatingSystem { get; set; } = "Test OS 1.0";

    public int MemoryMegabytes { get; set; } = 4096;

    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;

    public NetworkReach Network { get; set; } = NetworkReach.LocalArea;

    public ProxySettings Proxy { get; set; } = ProxySettings.None;

    /// <summary>
    /// Has no initializer, unlike the rest, so it stays default(Rect) until assigned.
    /// </summary>
    public Rect KeyboardArea { get; set; }
}
