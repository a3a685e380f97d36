namespace Zorvo.Mail.Data;

/// <summary>The body that marks an announcement as read.</summary>
public class MarkAnnouncementsRequest : MailRequest
{
    public string? announcementId;
}
