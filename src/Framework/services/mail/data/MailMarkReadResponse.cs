namespace Zorvo.Mail.Data;

/// <summary>The empty reply to a mail's read mark.</summary>
public class MailMarkReadResponse;
