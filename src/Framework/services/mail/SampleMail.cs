using Engine;
using Zorvo.Tool;

namespace Zorvo.Mail;

/// <summary>A demo screen with a button for each call of the mail client. It replaces the client's setting for good.</summary>
public class SampleMail : Behaviour
{
    private const string Language = "zh-CN";

    public Button list = null!;
    public Button reward = null!;
    public Button mark = null!;
    public Button? btnDelete;
    public Button gglist = null!;
    public Button ggmark = null!;
    public Button config = null!;

    public string testServerUrl = "";
    public string testUserId = "";
    public string testUsid = "";
    public string testMailId = "";
    public string testAnnouncementId = "";

    protected override void WhenCreated()
    {
        list.Clicked.AddListener(() => MailManager.GetMailList(null));
        reward.Clicked.AddListener(() => MailManager.GetMailReward([testMailId], null));
        mark.Clicked.AddListener(() => MailManager.MarkMailAsRead(testMailId, 1, null));
        btnDelete?.Clicked.AddListener(() => MailManager.DeleteMails([testMailId], null));
        gglist.Clicked.AddListener(() => MailManager.GetAnnouncements(null));
        ggmark.Clicked.AddListener(() => MailManager.MarkAnnouncementAsRead(testAnnouncementId, null));
        config.Clicked.AddListener(() => MailManager.GetConfig((data, _, _) => EngineLog.Error(DataConvert.ToJson(data))));
    }

    protected override void WhenStarted()
    {
        var setting = new MailSetting
        {
            serverUrl = testServerUrl,
            userId = testUserId,
            appLanguage = Language,
            netVersion = "1",
            storeChannel = StoreChannel.AppStore,
        };
        MailManager.Init(setting);
        MailManager.SetCustomField("usid", testUsid);
        MailManager.Setting.appLanguage = Language;
        MailManager.UpdateSettingDataEvent += () => setting;
    }
}
