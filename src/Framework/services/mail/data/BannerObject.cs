namespace Zorvo.Mail.Data;

/// <summary>A picture that goes with the announcements, and where it leads.</summary>
public class BannerObject
{
    public string? description;
    public string? url;
    public string? jumpTo;
}
