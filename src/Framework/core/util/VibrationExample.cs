using Engine;

namespace Framework.Logic;

/// <summary>A panel for trying the vibrator out; its buttons call the <c>Tap</c> operations.</summary>
public sealed class VibrationExample : Behaviour
{
    public Label inputTime = null!;
    public Label inputPattern = null!;
    public Label inputRepeat = null!;
    public Label txtAndroidVersion = null!;

    public void TapVibrate() => Utility.Vibration.Vibrate();

    public void TapPopVibrate() => Utility.Vibration.VibratePop();

    public void TapPeekVibrate() => Utility.Vibration.VibratePeek();

    public void TapNopeVibrate() => Utility.Vibration.VibrateNope();

    /// <summary>Only logs the pattern, read as milliseconds between commas; what is no number counts as 0.</summary>
    public void TapVibratePattern() =>
        EngineLog.Info(string.Join(", ", inputPattern.Text.Split(',').Select(piece => long.TryParse(piece, out long time) ? time : 0)));

    /// <summary>Does nothing in this build.</summary>
    public void TapVibrateCustom()
    {
    }

    /// <inheritdoc cref="TapVibrateCustom"/>
    public void TapCancelVibrate()
    {
    }

    protected override void WhenStarted()
    {
        Utility.Vibration.Init();
        EngineLog.Info($"Device.IsMobile: {Device.Current.IsMobile}");
        txtAndroidVersion.Text = $"Android Version: {Utility.Vibration.AndroidVersion}";
    }
}
