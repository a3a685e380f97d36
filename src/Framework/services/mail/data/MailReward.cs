namespace Zorvo.Mail.Data;

/// <summary>One item attached to a mail.</summary>
public class MailReward
{
    public string? id;
    public ulong count;
    public string? extraData;
}
