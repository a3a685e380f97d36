using Engine;
using Providers;

namespace Firebase;

/// <summary>The settings of crash reporting, on the built-in template "FireBase/FireBaseConfig".</summary>
public sealed class FirebaseConfig : Behaviour
{
    /// <summary>Logs the reporter's options once it has started.</summary>
    public bool EnableDebug;

    public CrashLogLevel LogLevel = CrashLogLevel.Debug;
}
