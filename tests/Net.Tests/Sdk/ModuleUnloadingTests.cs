using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using TestSupport;
using Zorvo;
using Zorvo.CustomEvent;
using Zorvo.Event;
using Zorvo.Mail;
using Zorvo.Push;
using Zorvo.Tool;

namespace Net.Tests.Sdk;

public sealed class ModuleUnloadingTests
{
    [Fact]
    public void AModuleThatHasTakenItsRegistrationsBackIsNotHeld()
    {
        using var app = new TestApp();
        using var server = new FaultServer();
        server.Always(Reply.Json("{}"));
        MailManager.Setting.serverUrl = server.Url;

        var context = RunModule(app);

        // The thread that carried the reply may still be letting go of it.
        app.RunUntil(() => Garbage.IsCollected(context));
    }

    /// <summary>A second copy of this assembly plays the game module.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RunModule(TestApp app)
    {
        var context = new AssemblyLoadContext("Module", isCollectible: true);
        var assembly = context.LoadFromAssemblyPath(typeof(Module).Assembly.Location);
        assembly.GetType(typeof(Module).FullName!)!.GetMethod(nameof(Module.Run))!.CreateDelegate<Action<TestApp>>()(app);
        context.Unload();
        return new WeakReference(context, trackResurrection: true);
    }

    private sealed class Module : ZorvoSDKInitializer, ITypeMessageReceiver
    {
        public override string[] eventList => ["key"];

        public static void Run(TestApp app)
        {
            var module = new Module();
            bool answered = false;
            ZorvoSDKManager.RegisterInitializer(module);
            ZorvoEventDispatch.SetSignal(ZorvoSDKSignalKey.zorvoSignal_MetaGameActionClear, answer => answer(true));
            module.RegEvent<Module>(_ => { });
            module.RegType(1);
            ZorvoSDKManager.StartInit(null);
            module.SendEvent(module);
            module.SendTypeImmediate(1, []);
            ZorvoUpdateManager.RunAction(() => MailManager.GetMailReward([], (_, _, _) => answered = true), -1);
            app.RunUntil(() => answered);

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
}
