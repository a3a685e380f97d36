namespace Zorvo.Mail;

/// <summary>Where the mail service is, and who is asking.</summary>
public class MailSetting
{
    /// <summary>Without a slash at the end.</summary>
    public string? serverUrl;
    public string? userId;
    public string? appLanguage;
    public string? netVersion;

    /// <summary>One of <see cref="StoreChannel"/>.</summary>
    public string? storeChannel;

    public void Copy(MailSetting sor)
    {
        serverUrl = sor.serverUrl;
        userId = sor.userId;
        appLanguage = sor.appLanguage;
        netVersion = sor.netVersion;
        storeChannel = sor.storeChannel;
    }
}
