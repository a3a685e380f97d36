using Engine;
using Framework.Logic.UI;
using Zorvo.Mail.Data;

namespace HotFix;

/// <summary>The pop-up of one mail. Opening it marks the mail as read; it can be deleted once it holds no reward.</summary>
public sealed class LetterView : LobbyView
{
    public LetterSheet Sheet = null!;
    public CustomButton Claim = null!;
    public CustomButton Delete = null!;

    public override void OnOpen(object? data)
    {
        var mail = (MailData)data!;
        var inbox = Feature.Get<Inbox>();
        Sheet.Show(mail);
        Claim.m_onClick = () => TryClaim(inbox, mail.mailId!).Forget();
        Delete.m_onClick = () => TryDelete(inbox, mail.mailId!).Forget();
        if (!mail.isRead)
            inbox.MarkAsRead(mail).Forget();
    }

    private static async Task TryClaim(Inbox inbox, string mailId)
    {
        if (!await NetworkWait.For(inbox.Claim(mailId)))
            Toast.Show("mail.failed");
    }

    private async Task TryDelete(Inbox inbox, string mailId)
    {
        if (!await NetworkWait.For(inbox.Delete(mailId)))
            Toast.Show("mail.failed");
        else if (this.Exists())
            Close();
    }
}
