/*
 * Holds one announcement as plain fields, with its start and end each kept as text and as a
 * number.
 */
namespace Zorvo.Mail.Data;

/// <summary>One announcement.</summary>
public class AnnouncementObject
{
    public string? announcementId = "";
    public string? title;
    public string? content;
    public string? effectiveAt;
    public string? expireAt;
    public long effectiveTimestamp;
    public long expireTimestamp;
    public bool isNew;
    public bool readed;
    public string? customJsonData;
}
