namespace Zorvo.Mail.Data;

/// <summary>The reply to an announcement's read mark.</summary>
public class MarkAnnouncementResponse
{
    /// <summary>The cached announcement, if there is one.</summary>
    public AnnouncementObject? item;
}
