using Engine;

namespace Zorvo;

/// <summary>A component of the SDK with a set-up step of its own.</summary>
public abstract class ZorvoMonoManagerBase : Behaviour, ISDKManager
{
    public void InitMgr() => Init();

    /// <summary>Runs once for a singleton, right after it has been added to its entity.</summary>
    protected virtual void Init()
    {
    }
}
