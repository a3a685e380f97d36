namespace Zorvo.Mail.Data;

/// <summary>The player's mails.</summary>
public class GetMailListResponse
{
    public List<MailData>? mails = [];
}
