using Engine;
using Framework.MailManager;
using Zorvo;
using Zorvo.CustomEvent;
using Zorvo.Mail;
using Zorvo.Tool.Http;
using MailClient = Zorvo.Mail.MailManager;

namespace HotFix;

/// <summary>The lobby's mail back end in the shell's slot: it starts the SDK's mail client and makes its calls awaitable.</summary>
public sealed class MailLink : IMailManager
{
    private string _url = "";

    /// <summary>Answers null for a failure. Once the link has ended, no answer comes.</summary>
    public static Task<T?> Ask<T>(Func<HttpResponseEvent<T>, HttpObject> call)
        where T : class
    {
        var answer = new TaskCompletionSource<T?>();
        call((result, _, code) => answer.SetResult(code == 0 ? result : null));
        return answer.Task;
    }

    /// <summary>Points the client at the service that the update site lists, and answers whether it has any address at all.</summary>
    public static async Task<bool> Locate()
    {
        if (await Feature.Get<ServiceDirectory>().Find("mail") is { } listed)
            MailClient.Setting.serverUrl = listed;
        return !string.IsNullOrEmpty(MailClient.ServerUrl);
    }

    public static void SendLanguage() => ZorvoSDKManager.SetAppLanguage(Languages.Module.GetLanguageAbbr(Languages.Current));

    public void SetData(string version, string url, MailServerType serverType) => _url = url;

    public void OnInit()
    {
        // After a restart these two do nothing: the SDK outlives the module.
        ZorvoSDKManager.RegisterInitializer(new ZorvoMailInitializer());
        ZorvoSDKManager.StartInit(ZorvoSDKManager.defaultFolder);

        if (_url.Length > 0)
            MailClient.Setting.serverUrl = _url;
        ZorvoEventDispatch.Send(ZorvoSDKEventKey.zorvoSDK_SetUserId, Device.Current.UniqueId);
        SendLanguage();

        // The server may change the player's state once all that is known here is on disk.
        ZorvoEventDispatch.SetSignal(ZorvoSDKSignalKey.zorvoSignal_MetaGameActionClear, answer => answer(Preferences.Current.Save()));
    }

    public void OnDeInit()
    {
        ZorvoEventDispatch.SetSignal(ZorvoSDKSignalKey.zorvoSignal_MetaGameActionClear, null);
        MailHttpManager.Instance.ClearAllHttpRequest();
    }
}
