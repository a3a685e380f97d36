using Engine;

namespace Zorvo;

/// <summary>A singleton component that is made on first use, and again if it was destroyed. Main thread only.</summary>
public abstract class ZorvoMonoManager<T> : ZorvoMonoManagerBase
    where T : ZorvoMonoManager<T>, new()
{
    private static T? sInstance;

    public static T Instance
    {
        get
        {
            if (!sInstance.Exists())
            {
                sInstance = HiddenEntity.With<T>();
                sInstance.InitMgr();
            }

            return sInstance;
        }
    }

    /// <summary>Asks without creating.</summary>
    public static bool IsHaveInstance => sInstance.Exists();
}
