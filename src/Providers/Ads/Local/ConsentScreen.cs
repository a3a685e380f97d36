using Engine;

namespace Providers;

/// <summary>The consent form, which stays until it is answered.</summary>
public sealed class ConsentScreen : AdScreen
{
    public Button AgreeButton = null!;
    public Button DeclineButton = null!;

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
}
