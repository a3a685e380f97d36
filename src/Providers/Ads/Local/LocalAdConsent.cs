/*
 * Stores the consent answer as 1 or 0 under one preference key and shows the form only while none
 * is stored. Update must come before ShowFormIfRequired, as Ask reports an error without a
 * request. Ask runs on the main thread through the world's Post, and its outcome returns on the
 * answer thread.
 */
using Engine;

namespace Providers;

/// <summary>Asks every user who is old enough once, wherever they are, and keeps the answer in the preferences.</summary>
public sealed class LocalAdConsent : IAdConsent
{
    private const string AnswerKey = "local_ads_consent";

    private readonly World _world = World.Current;
    private readonly AnswerThread _answers = new();
    private ConsentRequest? _request;
    private bool _asking;

    /// <summary>Whether the user has agreed to personalised ads; null before any answer.</summary>
    public static bool? StoredAnswer => Preferences.Current.HasKey(AnswerKey) ? Preferences.Current.GetInt(AnswerKey) == 1 : null;

    public void Reset()
    {
        _request = null;
        Preferences.Current.DeleteKey(AnswerKey);
    }

    public void Update(ConsentRequest request, Action<AdError?> updated)
    {
        _request = request;
        _answers.Answer(() => updated(null));
    }

    public void ShowFormIfRequired(Action<AdError?> dismissed) => _world.Post(() => Ask(error => _answers.Answer(() => dismissed(error))));

    private void Ask(Action<AdError?> finish)
    {
        if (_request is null)
        {
            finish(new AdError("The consent information has not been updated."));
        }
        else if (_request.UnderAgeOfConsent || StoredAnswer is not null)
        {
            // A user under age gets no form and no stored answer, so StoredAnswer can stay null
            // after a successful finish.
            finish(null);
        }
        else if (_asking || AdScreen.Open<ConsentScreen>() is not { } screen)
        {
            // The flag is tested first, so no second form opens over a waiting one; here it also
            // tells which of the two causes to report.
            finish(_asking ? new AdError("The form is already showing.") : AdScreen.MissingTemplate);
        }
        else
        {
            _asking = true;
            screen.Ask(agreed =>
            {
                _asking = false;
                Preferences.Current.SetInt(AnswerKey, agreed ? 1 : 0);
                Preferences.Current.Save();
                finish(null);
            });
        }
    }
}
