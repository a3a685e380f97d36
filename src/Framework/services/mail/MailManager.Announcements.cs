using Zorvo.Mail.Data;
using Zorvo.Tool.Http;

namespace Zorvo.Mail;

public sealed partial class MailManager
{
    private readonly Dictionary<string, AnnouncementObject> announcementMap = [];

    /// <summary>An announcement of the last list. A list that failed leaves none.</summary>
    public static AnnouncementObject? GetAnnouncementFromCache(string? pId) =>
        pId is null ? null : Instance.announcementMap.GetValueOrDefault(pId);

    public static HttpObject GetAnnouncements(HttpResponseEvent<AnnouncementsResponse>? onComplete) =>
        Read("api/v1/announcements/list", allReadUseGet, Answer<AnnouncementsResponse, AnnouncementsResponse>(onComplete, (reply, _, _) =>
        {
            Refill(Instance.announcementMap, reply?.data?.announcements, announcement => announcement.announcementId);
            return reply?.data;
        }));

    /// <summary>Waits for the signal. A refusal that comes with data marks the cached announcement as unread.</summary>
    public static HttpObject MarkAnnouncementAsRead(string announcementId, HttpResponseEvent<MarkAnnouncementResponse>? onComplete) =>
        Http.StartPost_Wait(
            UrlOf("api/v1/announcements/read"),
            WithUser(new MarkAnnouncementsRequest { announcementId = announcementId }),
            Answer<MarkAnnouncementResponse, MarkAnnouncementResponse>(onComplete, (reply, _, code) =>
            {
                if (reply?.data is { } data && GetAnnouncementFromCache(announcementId) is { } announcement)
                {
                    announcement.readed = code == 0;
                    data.item = announcement;
                }

                return reply?.data;
            }));
}
