/*
 * Fetches mails, news, configuration and experiments, and dispatches InboxChanged when they
 * change. Refresh only marks the data as stale and starts FetchUntilFresh if none is running; that
 * loop repeats until no new request has come in. The methods that act on mails await _fetching
 * first, so that they work on a settled list. Start must set up the mail module before the first
 * Refresh.
 */
using Engine;
using Framework;
using Framework.EventSystem;
using Framework.Logic.Modules;
using Newtonsoft.Json.Linq;
using Zorvo.Mail;
using Zorvo.Mail.Data;
using Zorvo.Tool;

namespace HotFix;

/// <summary>What the mail service holds for the player. Each part is null until it has arrived, and after a fetch that failed.</summary>
public sealed partial class Inbox : Feature
{
    /// <summary>
    /// Completed from the start, so awaiting it before any fetch passes at once.
    /// </summary>
    private Task _fetching = Task.CompletedTask;
    private bool _isStale;

    public List<MailData>? Mails { get; private set; }

    public List<AnnouncementObject>? News { get; private set; }

    public JObject? Configuration { get; private set; }

    public ABTestResponse.Experiment[]? Experiments { get; private set; }

    public bool IsFetching => !_fetching.IsCompleted;

    /// <summary>The mails that are unread or hold a reward.</summary>
    public int WaitingMails => Mails?.Count(mail => !mail.isRead || HoldsReward(mail)) ?? 0;

    public int UnreadNews => News?.Count(news => !news.readed) ?? 0;

    /// <summary>Fetches everything anew: now, or after the fetch that is running.</summary>
    public void Refresh()
    {
        // Set before the check, so that a running loop notices it. Three calls during one fetch
        // lead to one more round, not three.
        _isStale = true;
        if (IsFetching)
            return;

        _fetching = FetchUntilFresh();
        _fetching.Forget();
        Announce();
    }

    public override void RegisterEvents(EventSystemManager manager) =>
        manager.RegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE_FINISH, LanguageChanged);

    public override void UnRegisterEvents(EventSystemManager manager) =>
        manager.UnRegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE_FINISH, LanguageChanged);

    protected override void Start()
    {
        GameApp.Mail.SetManager(new MailLink());
        GameApp.Mail.OnInit();
        Refresh();
    }

    protected override void Stop() => GameApp.Mail.OnDeInit();

    private async Task FetchUntilFresh()
    {
        while (_isStale)
        {
            // Cleared before the fetch, not after it, or a Refresh that comes in meanwhile would
            // be lost.
            _isStale = false;
            // If Locate answers false, the parts keep what they held.
            if (await MailLink.Locate())
                await Fetch();
            // A claim whose answer was lost is paid here, once the list shows its reward as taken.
            PayOwedRewards();
            Announce();
        }
    }

    private async Task Fetch()
    {
        // All four requests are started before the first is awaited, so they can overlap.
        var mails = MailLink.Ask<List<MailData>>(MailManager.GetMailList);
        var news = MailLink.Ask<AnnouncementsResponse>(MailManager.GetAnnouncements);
        var configuration = MailLink.Ask<GetConfigResponse>(MailManager.GetConfig);
        var experiments = MailLink.Ask<ABTestResponse>(MailManager.GetABTestConfig);

        // Entries without an id are dropped, because finding, claiming and deleting go by it. A
        // missing answer leaves null, not an empty list.
        Mails = (await mails)?.FindAll(mail => mail?.mailId is not null);
        News = (await news)?.announcements?.FindAll(entry => entry?.announcementId is not null);
        Configuration = DataConvert.FromJsonNoLog<JObject>((await configuration)?.jsonStr);
        Experiments = (await experiments)?.experiments;
    }

    private void LanguageChanged(object? sender, int type, BaseEventArgs? arguments)
    {
        // Sent before the refresh, so that the new fetch is asked for after the language.
        MailLink.SendLanguage();
        Refresh();
    }

    private void Announce() => GameApp.Event.Dispatch(this, LobbyEvents.InboxChanged);
}
