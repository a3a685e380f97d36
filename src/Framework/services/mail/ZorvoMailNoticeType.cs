namespace Zorvo.Mail;

/// <summary>The mail client's keys on the SDK's bus.</summary>
public static class ZorvoMailNoticeType
{
    /// <summary>Sent, without data, when the client has been initialised.</summary>
    public const string zorvomail_init = "zorvomail_init";
}
