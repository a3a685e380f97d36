using Engine;

namespace TestSupport;

/// <summary>
/// The device of every <see cref="TestApp"/>: a desktop whose facts the test sets, so that no test depends on its machine.
/// </summary>
public class ScriptedDevice : Device
{
    public DeviceFacts Facts { get; } = new();

    public List<string> OpenedUrls { get; } = [];

    public override DevicePlatform Platform => Facts.Platform;

    public override string UniqueId => Facts.UniqueId;

    public override string Model => Facts.Model;

    public override string OperatingSystem => Facts.OperatingSystem;

    public override int MemoryMegabytes => Facts.MemoryMegabytes;

    public override SystemLanguage SystemLanguage => Facts.SystemLanguage;

    public override NetworkReach Network => Facts.Network;

    public override ProxySettings Proxy => Facts.Proxy;

    public override Rect KeyboardArea => Facts.KeyboardArea;

    protected override void OpenPage(Uri address) => OpenedUrls.Add(address.OriginalString);
}
