using Engine;
using Framework.Logic.UI;
using Zorvo.Mail.Data;

namespace HotFix;

/// <summary>A mail in the list. A tap opens it.</summary>
public sealed class MailRow : Behaviour
{
    public Row Row = null!;
    public CustomButton Button = null!;
    public Entity Unread = null!;
    public Entity Claimed = null!;
    public Sprite? Gift;
    public Sprite? Letter;

    /// <summary>Fades the row once there is nothing left to do with its mail.</summary>
    public CanvasGroup Fade = null!;
    public float DoneAlpha;

    public void Show(MailData mail)
    {
        Name = mail.mailId!;
        Row.Icon.Sprite = mail.rewards is [_, ..] ? Gift : Letter;
        Row.Title.ShowPlain(mail.mailTitle ?? "");
        Row.Detail.ShowPlain(mail.mailContent ?? "");
        Unread.SetActive(!mail.isRead || Inbox.HoldsReward(mail));
        Claimed.SetActive(mail.isReward);
        Fade.Alpha = Unread.ActiveSelf ? 1 : DoneAlpha;
        Button.m_onClick = () => Windows.Letter.Open(mail).Forget();
    }
}
