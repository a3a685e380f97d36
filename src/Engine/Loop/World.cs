namespace Engine;

/// <summary>
/// One running engine: its scenes, time and services. A host makes it, calls <see cref="RunFrame"/> over and over and
/// disposes it, all on one thread, the main thread. A process has one world at a time.
/// </summary>
public sealed partial class World : IDisposable
{
    private static World? s_current;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private readonly MainThreadContext _context;
    private volatile bool _quitRequested;

    public World(WorldOptions options)
    {
        if (s_current is not null)
            throw new InvalidOperationException("A world is already running in this process.");

        PrivateDirectory.Create(options.DataDirectory);
        _context = new MainThreadContext(_mainThreadId);
        Options = options;
        s_current = this;
        SynchronizationContext.SetSynchronizationContext(_context);
        EngineLog.Enabled = true;
        Time.Reset(options.Clock);
        Screen.Reset(options.PixelWidth, options.PixelHeight);
        RandomSource.Seed(options.RandomSeed ?? Random.Shared.Next());
    }

    public static World Current => s_current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => s_current is not null;

    public WorldOptions Options { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Tells the host to stop calling <see cref="RunFrame"/> and dispose the world.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>True from the moment components are told to quit.</summary>
    public bool IsQuitting { get; private set; }

    internal List<Scene> LoadedScenes { get; } = [];

    internal Scene KeptScene { get; } = new("Kept");

    /// <summary>Asks for an orderly quit after the current frame. May be called from any thread.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs <paramref name="work"/> on the main thread early in the next frame. May be called from any thread.</summary>
    public void Post(Action work) => _context.Post(static work => ((Action)work!)(), work);

    /// <summary>
    /// For hosts: blocks until another thread posts work for the main thread, or until the time is up. True when there is such work
    /// waiting for the next frame; what the main thread posts itself does not count, but for what a finished load deferred to it.
    /// </summary>
    public bool AwaitPostedWork(TimeSpan longest) => _context.AwaitWorkers(longest);

    /// <summary>Runs <paramref name="work"/> early in the next frame, which comes as soon as it would for a worker's post.</summary>
    internal void PostFinishedLoad(Action work) => _context.PostAndWake(static work => ((Action)work!)(), work);

    /// <summary>For hosts: the window gained or lost the focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        if (!hasFocus)
            Service<InputQueue>().ReleaseAll();
        Broadcast(Callbacks.FocusChanged, hasFocus);
    }

    /// <summary>For hosts: the application went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Broadcast(Callbacks.PauseChanged, paused);
    }

    /// <summary>Quits in order: tells the components, destroys every entity, then disposes the services, newest first.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;

        IsQuitting = true;
        Broadcast(Callbacks.Quitting);
        do
        {
            while (LoadedScenes is [.., var scene])
                Scenes.Unload(scene);
            KeptScene.DestroyRoots();
        }
        while (LoadedScenes.Count > 0);

        DestroyDoomed();
        DisposeServices();
        _context.Close();
        EngineLog.RemoveHooks();
        if (SynchronizationContext.Current == _context)
            SynchronizationContext.SetSynchronizationContext(_outerContext);
        s_current = null;
    }

    private void Broadcast(Callbacks callback, bool flag = false)
    {
        using var listeners = PooledList<Behaviour>.Rent();
        foreach (var root in Scenes.AllRoots())
            root.CollectListeners(callback, listeners.Items);
        Entity.Notify(listeners.Items, callback, flag);
    }
}
