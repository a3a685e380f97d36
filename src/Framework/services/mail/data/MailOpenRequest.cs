namespace Zorvo.Mail.Data;

/// <summary>The body that marks a mail as read.</summary>
public class MailOpenRequest : MailRequest
{
    public string? mailId;
    public int mailScope;
}
