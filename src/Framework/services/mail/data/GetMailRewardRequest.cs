namespace Zorvo.Mail.Data;

/// <summary>The body of a reward claim.</summary>
public class GetMailRewardRequest : MailRequest
{
    public string[]? mailIds;
}
