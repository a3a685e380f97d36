using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>A Linux computer, as its environment and system files describe it.</summary>
/// <param name="languageTag">Answered in place of the user's locale.</param>
/// <param name="network">Answered in place of what the network interfaces show.</param>
public sealed class DesktopDevice(string? languageTag = null, NetworkReach? network = null) : Device
{
    public override DevicePlatform Platform => DevicePlatform.Linux;

    // The machine's id must not leave it, so the application's own is derived from it one way.
    public override string UniqueId => field ??= Convert.ToHexStringLower(
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(MachineId()), Encoding.UTF8.GetBytes(AppInfo.Current.Identifier)), 0, 16);

    public override string Model => field ??=
        ReadFact("/sys/class/dmi/id/product_name") ?? ReadFact("/proc/device-tree/model") ?? $"PC ({RuntimeInformation.OSArchitecture})";

    public override string OperatingSystem => RuntimeInformation.OSDescription;

    public override int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public override SystemLanguage SystemLanguage =>
        LanguageTags.Parse(languageTag ?? Variable("LC_ALL") ?? Variable("LC_MESSAGES") ?? Variable("LANG") ?? "C");

    /// <summary>An update site on this very machine is local whatever the interfaces show, so the game also starts offline.</summary>
    public override NetworkReach Network => network
        ?? (Uri.TryCreate(World.Current.Options.UpdateUrl, UriKind.Absolute, out var site) && site.IsLoopback
            ? NetworkReach.LocalArea
            : NetworkInterface.GetAllNetworkInterfaces().Select(ReachOf).DefaultIfEmpty(NetworkReach.None).Max());

    public override ProxySettings Proxy => field ??= ProxySettings.FromEnvironment(Variable);

    protected override void OpenPage(Uri address)
    {
        try
        {
            EngineLog.Info($"Opening {address.AbsoluteUri}");
            using var opener = Process.Start("xdg-open", [address.AbsoluteUri]);
        }
        catch (Win32Exception error)
        {
            EngineLog.Warning($"No browser could be started: {error.Message}");
        }
    }

    private static NetworkReach ReachOf(NetworkInterface link)
    {
        if (link.OperationalStatus != OperationalStatus.Up || link.NetworkInterfaceType == NetworkInterfaceType.Loopback)
            return NetworkReach.None;

        // The kernel's names for mobile modems start with "ww".
        return link.Name.StartsWith("ww", StringComparison.Ordinal) ? NetworkReach.Carrier : NetworkReach.LocalArea;
    }

    private static string MachineId()
    {
        string own = Path.Combine(AppInfo.DataDirectory, "device-id");
        if ((ReadFact(own) ?? ReadFact("/etc/machine-id")) is { } known)
            return known;

        string made = Guid.NewGuid().ToString("N");
        try
        {
            DurableFile.Write(own, Encoding.UTF8.GetBytes(made));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The device id lasts for this run only: {error.Message}");
        }

        return made;
    }

    private static string? ReadFact(string path)
    {
        try
        {
            return File.Exists(path) && File.ReadAllText(path).Trim('\0', '\n', ' ') is [_, ..] text ? text : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string? Variable(string name) => Environment.GetEnvironmentVariable(name) is [_, ..] value ? value : null;
}
