using Engine;
using Zorvo.Mail.Data;
using Zorvo.Tool.Track;

namespace Zorvo.Mail;

/// <summary>
/// The client of the mail service: mails, announcements, the remote configuration and experiments. Main thread only.
/// A callback gets the HTTP layer's error text and the service's code, or the HTTP layer's if the service gave no failure code.
/// </summary>
public sealed partial class MailManager : ZorvoMonoManager<MailManager>, ISDKTrack
{
    public const string SDKVersion = "2.0";

    internal const string Tag = "ZorvoMail";

    /// <summary>Sends the four reads as GET, with the user id and the client data in the query.</summary>
    public static bool allReadUseGet;

    private readonly OrderedDictionary<string, object?> customClientData = [];
    private MailSetting _Setting = new();
    private bool isInited;

    /// <summary>Asked while each request is built. The last handler's answer, unless null, replaces <see cref="Setting"/>.</summary>
    public static event Func<MailSetting?>? UpdateSettingDataEvent;

    public static MailSetting Setting => Instance._Setting;

    public static string? ServerUrl => Setting.serverUrl;

    public bool isTrack { get; private set; }

    /// <summary>Copies the setting and gathers the client data. Only the first call counts.</summary>
    public static void Init(MailSetting pSetting)
    {
        var client = Instance;
        if (client.isInited)
            return;

        client.isInited = true;
        client._Setting.Copy(pSetting);
        var data = client.customClientData;
        data["protocolVersion"] = pSetting.netVersion;
        data["appLanguage"] = pSetting.appLanguage;
        data["deviceId"] = Device.Current.UniqueId;
        data["appVersion"] = AppInfo.Current.Version;
        data["osVersion"] = Device.Current.OperatingSystem;
        data["systemLanguage"] = Device.Current.SystemLanguage.ToString();
        data["appBundle"] = AppInfo.Current.Identifier;
        data["deviceModel"] = Device.Current.Model;
        ZorvoMailEventDispatch.Send(ZorvoMailNoticeType.zorvomail_init, null);
    }

    /// <summary>Sets an entry of the client data, unless the value is null.</summary>
    public static void SetCustomField(string pKey, object? pData)
    {
        if (pData is not null)
            Instance.customClientData[pKey] = pData;
    }

    public void SetTrack(bool pTrack) => isTrack = pTrack;

    public void Track(string pAction, string pCode, string pMessage)
    {
        if (isTrack)
            ZorvoTrackHelp.Track(Tag, pAction, pCode, pMessage);
    }

    protected override void Init() => Name = "MailManager";

    private static MailClientData BuildClientData()
    {
        try
        {
            if (UpdateSettingDataEvent?.Invoke() is { } provided)
                Instance._Setting = provided;
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, error);
        }

        SetCustomField("protocolVersion", Setting.netVersion);
        SetCustomField("appLanguage", Setting.appLanguage);
        var data = new MailClientData();
        foreach (var (key, value) in Instance.customClientData)
            data[key] = value;
        return data;
    }
}
