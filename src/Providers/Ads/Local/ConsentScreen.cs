using Engine;

namespace Providers;

/// <summary>The consent form, which stays until it is answered. It speaks the language that the world's texts are set in.</summary>
public sealed class ConsentScreen : AdScreen
{
    public Button AgreeButton = null!;
    public Button DeclineButton = null!;

    public ConsentTexts Texts = null!;
    public Label Title = null!;
    public Label Body = null!;
    public Label AgreeText = null!;
    public Label DeclineText = null!;

    private string? _shownIn;

    internal void Ask(Action<bool> answered)
    {
        void Answer(bool agreed)
        {
            Dismiss();
            answered(agreed);
        }

        AgreeButton.Clicked.AddListener(() => Answer(true));
        DeclineButton.Clicked.AddListener(() => Answer(false));
    }

    protected override void WhenEnabled() => ShowTexts();

    // The language may change while the form waits for its answer.
    protected override void EachFrame()
    {
        if (!ReferenceEquals(_shownIn, TextLanguage.Current))
            ShowTexts();
    }

    private void ShowTexts()
    {
        _shownIn = TextLanguage.Current;
        var texts = Texts.In(_shownIn);
        Title.Text = texts.Title;
        Body.Text = texts.Body;
        AgreeText.Text = texts.Agree;
        DeclineText.Text = texts.Decline;
    }
}
