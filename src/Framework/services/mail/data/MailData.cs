/*
 * Holds one mail as plain fields; isRead and isReward store nothing and return the current readed
 * and claimed flags.
 */
namespace Zorvo.Mail.Data;

/// <summary>One mail.</summary>
public class MailData
{
    public string? effectiveAt;
    public string? expireAt;
    public string? mailContent;
    public string? mailId;
    public int mailScope;
    public string? mailTitle;
    public int mailType;
    public MailReward[]? rewards;
    public string? userId;
    public bool readed;
    public bool claimed;
    public string? rewardSource;
    public string? customJSONStr;

    public bool isRead => readed;

    public bool isReward => claimed;
}
