/*
 * Carries announcements and banners together in one reply; the collections start empty but may be
 * set to null.
 */
namespace Zorvo.Mail.Data;

/// <summary>The announcements and banners.</summary>
public class AnnouncementsResponse
{
    public List<AnnouncementObject>? announcements = [];
    public List<BannerObject>? banners = [];
    public Dictionary<string, object?>? customField = [];
}
