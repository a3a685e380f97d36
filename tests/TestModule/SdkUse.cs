/*
 * Connects one module object to the SDK's initializers, a signal, the event bus and the type bus,
 * sends a message over each bus, and asks for mail rewards. Register returns a task that the mail
 * callback completes. TakeBack has to follow Register, because it works on the instance kept in
 * s_current.
 */
using Zorvo;
using Zorvo.CustomEvent;
using Zorvo.Event;
using Zorvo.Mail;
using Zorvo.Push;
using Zorvo.Tool;

namespace HotFix;

/// <summary>Registers with each of the SDK's buses and signals, sends a mail request, and takes everything back again.</summary>
public sealed class SdkUse : ZorvoSDKInitializer, ITypeMessageReceiver
{
    private static SdkUse? s_current;

    private readonly TaskCompletionSource _answered = new();

    public override string[] eventList => ["key"];

    /// <summary>Ends once the mail request has been answered.</summary>
    public static Task Register()
    {
        var module = new SdkUse();
        s_current = module;
        ZorvoSDKManager.RegisterInitializer(module);
        ZorvoEventDispatch.SetSignal(ZorvoSDKSignalKey.zorvoSignal_MetaGameActionClear, answer => answer(true));
        module.RegEvent<SdkUse>(_ => { });
        module.RegType(1);
        ZorvoSDKManager.StartInit(null);
        module.SendEvent(module);
        module.SendTypeImmediate(1, []);
        // TrySetResult, unlike SetResult, does not throw if the callback comes a second time.
        ZorvoUpdateManager.RunAction(() => MailManager.GetMailReward([], (_, _, _) => module._answered.TrySetResult()), -1);
        return module._answered.Task;
    }

    public static void TakeBack()
    {
        var module = s_current!;
        // Emptied so that this static field no longer keeps the module object reachable.
        s_current = null;
        module.ClearEvent();
        module.UnRegAllEvent();
        module.UnRegType(1);
        ZorvoEventDispatch.SetSignal(ZorvoSDKSignalKey.zorvoSignal_MetaGameActionClear, null);
    }

    public override void ReceiveEventMessage(string pKey, object? pData)
    {
    }

    public void OnTypeMessageReceive(int pKey, byte[] pData)
    {
    }
}
