/*
 * Checks how PlatformHelper and Vibration turn facts about the device into margins, quality
 * levels, keyboard heights and vibration calls. Each test builds a TestApp, changes
 * app.Device.Facts or puts a phone behind the bridge with UsePhone, and then asks the helper.
 * Facts are read at the time of the question, so a test can change them midway. The phone records
 * the calls it gets and counts open handles.
 */
using Engine;
using Framework.Logic;
using Framework.Logic.Platform;
using TestSupport;
using static Framework.Logic.Utility;

namespace Shell.Tests;

public class DeviceBridgeTests
{
    private static PlatformHelper Helper => PlatformHelper.Instance;

    [Theory]
    [InlineData(2160, -110, 50)]
    [InlineData(2159, 0, 0)]
    public void ATallScreenHasSafeMargins(int height, float top, float bottom)
    {
        using var app = new TestApp(options => options with { PixelHeight = height });
        Assert.Equal((top, bottom), (Helper.GetTopHeight(), Helper.GetBottomHeight()));
    }

    [Theory]
    [InlineData(2479, 1)]
    [InlineData(2480, 2)]
    [InlineData(4960, 2)]
    [InlineData(4961, 3)]
    public void QualityFollowsMemory(int megabytes, int quality)
    {
        using var app = new TestApp();
        app.Device.Facts.MemoryMegabytes = megabytes;
        Assert.Equal(quality, Helper.GetQualityByDevice());
    }

    [Theory]
    [InlineData("iPhone10,3", true, 2)]
    [InlineData("iPhone10,1", false, 1)]
    [InlineData("iPhone10", false, 1)]
    [InlineData("iPhone12,8", true, 2)]
    [InlineData("iPhone13,2", true, 3)]
    [InlineData("iPhoneX,y", false, 1)]
    [InlineData("iPad4,1", false, 1)]
    [InlineData("iPad8,1", false, 2)]
    [InlineData("iPad12,1", false, 3)]
    [InlineData("", false, 2)]
    public void TheModelTellsNotchAndLevel(string model, bool fringe, int level)
    {
        using var app = new TestApp();
        app.Device.Facts.Model = model;
        Assert.Equal((fringe, level), (Helper.IsFringeByDeviceForIOS(), Helper.GetIOSDeviceLevel()));
    }

    [Fact]
    public void TheConfigurationAndThePackageAgreeOnTheVersion()
    {
        using var app = new TestApp();
        app.StartShell();
        Assert.Equal((AppInfo.Current.Version, $"{AppInfo.Current.BuildCode}"), (Helper.GetAppVersion(), Helper.GetAppVersionCode()));
    }

    [Fact]
    public void TheKeyboardIsMeasuredThroughTheBridgeWhichIsLeftWithNoHandleOpen()
    {
        using var app = new TestApp();
        app.Device.Facts.KeyboardArea = new Rect(0, 0, 1080, 640.9f);
        // The area is ignored on the default platform; as an iPhone the helper cuts 640.9 down to
        // 640.
        Assert.Equal(0, Helper.GetKeyboardHeight());
        app.Device.Facts.Platform = DevicePlatform.IPhone;
        Assert.Equal(640, Helper.GetKeyboardHeight());

        var phone = app.UsePhone();
        Assert.Equal(0, Helper.GetKeyboardHeight());
        phone.ShowKeyboard(800, inputLineHeight: 90);
        // The input line is part of the height unless excluded: 800 + 90 = 890.
        Assert.Equal((890, 800), (Helper.GetKeyboardHeight(), Helper.AndroidGetKeyboardHeight(includeInput: false)));
        // The bridge call now throws. The helper must answer 0 and still close its handles, which
        // the last assertion counts over all calls.
        phone.Answers["height"] = new InvalidOperationException();
        Assert.Equal(0, Helper.GetKeyboardHeight());
        Assert.Equal(0, phone.OpenHandles);
    }

    [Theory]
    [InlineData(25, "vibrate(50)", "vibrate([0 50 50 50], -1)")]
    [InlineData(26, "vibrate(createOneShot(50, -1))", "vibrate(createWaveform([0 50 50 50], -1))")]
    public void ThePhoneVibratesInTheWayItsApiLevelKnows(int level, string pop, string nope)
    {
        using var app = new TestApp();
        var phone = app.UsePhone(level);
        var panel = new Entity("Panel").Add<VibrationExample>();
        panel.txtAndroidVersion = new Entity("Version").Add<Label>();
        app.Frame();
        Vibration.Init();

        panel.TapPopVibrate();
        panel.TapNopeVibrate();
        Vibration.CancelAndroid();
        panel.TapVibrate();

        Assert.Equal(
            ["getSystemService(vibrator)", "getApplicationContext()", pop, nope, "cancel()", "default vibration"],
            phone.Calls.Where(call => !call.StartsWith("create", StringComparison.Ordinal)));
        Assert.True(Vibration.HasVibrator());
        Assert.Equal($"Android Version: {level}", panel.txtAndroidVersion.Text);
    }

    [Fact]
    public void ADesktopHasNoVibrator()
    {
        using var app = new TestApp();
        Vibration.Init();
        // Without an Android version this must do nothing and not throw.
        Vibration.VibratePeek();
        Assert.Equal((0, false), (Vibration.AndroidVersion, Vibration.HasVibrator()));
    }
}
