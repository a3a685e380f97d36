namespace Zorvo.Mail.Data;

/// <summary>The empty reply to a deletion.</summary>
public class MailsDeleteResponse;
