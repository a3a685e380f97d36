namespace Zorvo.Mail;

/// <summary>The values of <see cref="MailSetting.storeChannel"/>.</summary>
public static class StoreChannel
{
    public const string AppStore = "AppStore";
    public const string GooglePlay = "GooglePlay";
    public const string OneStore = "OneStore";
    public const string HuaWei = "HuaWei";
    public const string FacebookCloudGame = "FacebookCloudGame";
}
