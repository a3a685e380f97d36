namespace Zorvo.Mail.Data;

/// <summary>How the claim of one mail ended.</summary>
public class MailRewardObject
{
    /// <summary>The service's code for this mail; -1 when it gave none, which counts as success.</summary>
    public int code = -1;

    /// <summary>Null when the mail is not in the cache.</summary>
    public MailData? mail;

    /// <summary>The service's own text for what was granted.</summary>
    public string? rewards;
}
