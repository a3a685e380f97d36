using Engine;

namespace Providers;

/// <summary>The house ad. It can be closed at any time, and counts as watched when its countdown has run out.</summary>
public sealed class HouseAdScreen : AdScreen
{
    public float Seconds = 5;
    public Button CloseButton = null!;
    public Button LinkButton = null!;

    /// <summary>Shown for rewarded ads only.</summary>
    public Entity Countdown = null!;
    public Image Progress = null!;
    public Label Status = null!;

    /// <summary>"{0}" stands for the seconds left.</summary>
    public string WaitingText = "";
    public string EarnedText = "";

    private Action? _watched;
    private float _left;
    private int _secondsShown = -1;

    /// <param name="watched">Null for an ad without a reward.</param>
    internal void Play(Action clicked, Action? watched, Action closed)
    {
        _watched = watched;
        _left = Seconds;
        Countdown.SetActive(watched is not null);
        ShowTimeLeft();
        LinkButton.Clicked.AddListener(clicked);
        CloseButton.Clicked.AddListener(() =>
        {
            Dismiss();
            closed();
        });
    }

    protected override void EachFrame()
    {
        if (_watched is not { } watched || World.Current.IsPaused)
            return;

        // Capped, so that time spent in the background does not count as watching.
        _left = MathF.Max(0, _left - MathF.Min(Time.UnscaledDelta, Time.MaxDelta));
        ShowTimeLeft();
        if (_left > 0)
            return;

        _watched = null;
        watched();
    }

    private void ShowTimeLeft()
    {
        Progress.FillAmount = Seconds > 0 ? 1 - (_left / Seconds) : 1;
        int seconds = (int)MathF.Ceiling(_left);
        if (seconds != _secondsShown)
            Status.Text = seconds > 0 ? string.Format(WaitingText, seconds) : EarnedText;
        _secondsShown = seconds;
    }
}
