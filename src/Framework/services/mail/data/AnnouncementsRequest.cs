namespace Zorvo.Mail.Data;

/// <summary>A body that asks for the announcements, for a game module's own requests.</summary>
public class AnnouncementsRequest : MailRequest;
