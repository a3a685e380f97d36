using Engine;
using Framework.SDKManager;

namespace Fixtures;

/// <summary>Leaves a key and an error line with crash reporting, then ends the process with an exception that nobody catches.</summary>
public sealed class Crasher : Behaviour
{
    public SDKManager Sdk = null!;

    protected override void WhenStarted() => Sdk.Init();

    protected override void EachFrame()
    {
        if (!Sdk.FirebaseSDK.IsInitSuccess)
            return;

        Enabled = false;
        Sdk.FirebaseSDK.SetUserID("anna");
        Sdk.FirebaseSDK.SetCustomKey("level", "7");
        EngineLog.Error("The last straw");
        new Thread(() => throw new InvalidOperationException("Nobody catches this")).Start();
    }
}
