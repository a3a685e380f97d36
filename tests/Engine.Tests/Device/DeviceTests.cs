/*
 * Checks what a device reports about its language, identity and hardware, and which addresses it
 * agrees to open. The language and identity tests build a DesktopDevice directly, while the
 * address test goes through Device.Current and reads what the test app's device recorded.
 */
using TestSupport;

namespace Engine.Tests;

public class DeviceTests
{
    [Theory]
    [InlineData("vi_VN.UTF-8", SystemLanguage.Vietnamese)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("tlh", SystemLanguage.Unknown)]
    public void TagsAndLocalesNameTheLanguage(string tag, SystemLanguage language) =>
        Assert.Equal(language, new DesktopDevice(tag).SystemLanguage);

    [Fact]
    public void TheRealMachinesIdIsSteadyAndDiffersBetweenApplications()
    {
        using var app = new TestApp();
        var device = new DesktopDevice();

        Assert.Matches("^[0-9a-f]{32}$", device.UniqueId);
        Assert.Equal(device.UniqueId, new DesktopDevice().UniqueId);
        // Only the application's identifier changes here, so a different id on the same machine
        // must come from it.
        app.World.Provide(AppInfo.Current with { Identifier = "another" });
        Assert.NotEqual(device.UniqueId, new DesktopDevice().UniqueId);
        Assert.True(device is { IsMobile: false, MemoryMegabytes: > 0, Model.Length: > 0 } && Enum.IsDefined(device.Network));
    }

    [Fact]
    public void OnlyWebPagesAreOpened()
    {
        using var app = new TestApp();
        // An empty string, an option, a path and a file address must all be dropped, leaving only
        // the https page.
        foreach (string url in (string[])["", "--help", "/bin/sh", "file:///bin/sh", "https://store.example/app?id=1"])
            Device.Current.OpenUrl(url);

        Assert.Equal(["https://store.example/app?id=1"], app.Device.OpenedUrls);
    }
}
