namespace Framework.Logic.UI;

/// <summary>The "tap to start" prompt. Its text is transparent until the idle animation shows it.</summary>
public class TapToStartCtrl : TapPrompt
{
    public CustomButton? Button;
    public Action? OnClick;

    protected override void WhenCreated() => Create(Button, () => OnClick?.Invoke());

    protected override void WhenEnabled()
    {
        IdleStart.HideText(Text_Content);
        StartIdle();
    }
}
