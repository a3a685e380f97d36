using Engine;
using Framework.Logic.UI;
using Zorvo.Mail.Data;
using Zorvo.Tool;

namespace HotFix;

/// <summary>An announcement. A tap unfolds its text and marks it as read.</summary>
public sealed class NewsCard : Behaviour
{
    public CustomButton Button = null!;
    public Image Picture = null!;
    public Caption Title = null!;
    public Caption Message = null!;
    public Entity Unread = null!;

    /// <summary>By the name that the announcement's custom data gives as "picture".</summary>
    public Dictionary<string, Sprite> Pictures = [];
    public Sprite? DefaultPicture;

    public void Show(AnnouncementObject news)
    {
        var custom = DataConvert.FromJsonNoLog<Dictionary<string, object?>>(news.customJsonData);
        Name = news.announcementId!;
        Picture.Sprite = Pictures.GetValueOrDefault($"{custom?.GetValueOrDefault("picture")}") ?? DefaultPicture;
        Title.ShowPlain(news.title ?? "");
        Message.ShowPlain(news.content ?? "");
        Unread.SetActive(!news.readed);
        Button.m_onClick = () =>
        {
            Message.Entity.SetActive(!Message.Entity.ActiveSelf);
            if (!news.readed)
                Feature.Get<Inbox>().MarkAsRead(news).Forget();
        };
    }
}
