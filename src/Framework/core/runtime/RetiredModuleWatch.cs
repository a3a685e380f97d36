using System.Reflection;
using System.Runtime.InteropServices;

namespace Framework.RunTimeManager;

/// <summary>
/// Watches a copy of the game module that has been let go, and warns once on the main thread when it outlives the full
/// collections that should have freed it: then something still holds it, and it stays in memory for good.
/// </summary>
/// <remarks>
/// It forces no collection: it looks again after each one that the process makes anyway, from a finalizer that registers itself
/// again each time, so it costs nothing while no collection runs.
/// </remarks>
internal sealed class RetiredModuleWatch
{
    /// <summary>A copy takes a few collections to go, one for each stage of its unloading; this many leave no doubt.</summary>
    internal const int Collections = 10;

    private readonly GCHandle _module;
    private readonly string _name;
    private readonly int _since = GC.CollectionCount(GC.MaxGeneration);
    private readonly SynchronizationContext _mainThread;

    private RetiredModuleWatch(Assembly module, SynchronizationContext mainThread)
    {
        // A handle and not a weak reference, which would be finalized together with this and could no longer tell.
        _module = GCHandle.Alloc(module, GCHandleType.Weak);
        _name = module.GetName().Name ?? "the module";
        _mainThread = mainThread;
    }

    /// <summary>Call on the main thread, once the module's context is unloaded.</summary>
    public static void Start(Assembly module)
    {
        if (SynchronizationContext.Current is { } mainThread)
            _ = new RetiredModuleWatch(module, mainThread);
    }

    ~RetiredModuleWatch()
    {
        if (_module.Target is null)
        {
            _module.Free();
            return;
        }

        int collections = GC.CollectionCount(GC.MaxGeneration) - _since;
        if (collections < Collections)
        {
            GC.ReRegisterForFinalize(this);
            return;
        }

        _module.Free();
        string warning = $"[RunTime]A copy of the game module ({_name}) is still held {collections} full collections after a restart let "
            + "it go, so it stays in memory. The guide lists what holds one: docs/guide.md, \"Restarts, and the slots\".";
        _mainThread.Post(static line => ULog.LogWarning(line), warning);
    }
}
