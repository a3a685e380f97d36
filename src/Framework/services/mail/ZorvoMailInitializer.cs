using Zorvo.Tool;

namespace Zorvo.Mail;

/// <summary>
/// Starts the mail client from the text "ZorvoMailConfig" and passes the bus's user id, language and protocol version on to it.
/// Send those after the start: it clears the first two.
/// </summary>
public class ZorvoMailInitializer : ZorvoSDKInitializer
{
    public override string[] eventList =>
        [ZorvoSDKEventKey.zorvoSDK_SetAppLanguage, ZorvoSDKEventKey.zorvoSDK_SetNetVersion, ZorvoSDKEventKey.zorvoSDK_SetUserId];

    public override void ReceiveEventMessage(string pKey, object? pData)
    {
        switch (pKey, pData)
        {
            case (ZorvoSDKEventKey.ZorvoInitializerStartInit, _):
                InitMail();
                break;
            case (ZorvoSDKEventKey.zorvoSDK_SetUserId, string { Length: > 0 } userId):
                MailManager.Setting.userId = userId;
                break;
            case (ZorvoSDKEventKey.zorvoSDK_SetAppLanguage, string language):
                MailManager.Setting.appLanguage = language;
                break;
            case (ZorvoSDKEventKey.zorvoSDK_SetNetVersion, string version):
                MailManager.Setting.netVersion = version;
                break;
        }
    }

    private static void InitMail()
    {
        var config = ConfigText.Read<ZorvoMailConfig>(ZorvoSDKManager.GetConfig("ZorvoMailConfig")) ?? new ZorvoMailConfig();
        MailManager.Init(new MailSetting { serverUrl = config.url, netVersion = config.netVersion, storeChannel = config.storeChannel });
    }

    /// <summary>The members of the configuration text.</summary>
    public class ZorvoMailConfig
    {
        public string? url;
        public string? netVersion;
        public string? storeChannel;
    }
}
