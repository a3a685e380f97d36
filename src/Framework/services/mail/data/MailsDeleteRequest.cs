namespace Zorvo.Mail.Data;

/// <summary>The body that deletes mails.</summary>
public class MailsDeleteRequest : MailRequest
{
    public string[]? mails;
}
