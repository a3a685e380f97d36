using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Text;
using Engine;

/// <summary>
/// Run by the runtime before the player's <c>Main</c> when <c>DOTNET_STARTUP_HOOKS</c> names this assembly. It wraps the engine's
/// log once the player has set it, and at the line "Lobby ready", or the one that ZORVO_READY_LINE names, on the main thread, writes
/// "Compiled: N methods in M ms on the main thread" to standard output, not counting what the hook itself compiled. With
/// ZORVO_START_PROFILE it also writes, to that file, the start-up profile of the methods that the main thread compiled: what the
/// precompiled image could hold of them; with ZORVO_MODULE_PROFILE, to that file, the game module's: the libraries' generic code over
/// its types, which the module's image could hold. With ZORVO_START_RUN, a folder, it writes there the precompiled methods that the
/// start ran and the assemblies it loaded.
/// </summary>
internal static class StartupHook
{
    // The lobby's line once its first window is shown; a module of a team's own names its own in ZORVO_READY_LINE.
    private static readonly string s_readyLine =
        Environment.GetEnvironmentVariable("ZORVO_READY_LINE") is { Length: > 0 } line ? line : "Lobby ready";
    private const string ProfileVariable = "ZORVO_START_PROFILE";
    private const string ModuleProfileVariable = "ZORVO_MODULE_PROFILE";
    private const string RunVariable = "ZORVO_START_RUN";

    private static long s_ownMethods;
    private static TimeSpan s_ownTime;
    private static bool s_said;
    private static StartEvents? s_events;

    public static void Initialize()
    {
        string? profile = Environment.GetEnvironmentVariable(ProfileVariable);
        string? moduleProfile = Environment.GetEnvironmentVariable(ModuleProfileVariable);
        string? run = Environment.GetEnvironmentVariable(RunVariable);
        if (!string.IsNullOrEmpty(profile) || !string.IsNullOrEmpty(moduleProfile) || !string.IsNullOrEmpty(run))
            s_events = new StartEvents(NullIfEmpty(profile), NullIfEmpty(moduleProfile), NullIfEmpty(run), Environment.ProcessId);
        foreach (string name in new[] { nameof(Wrap), nameof(Say) })
            RuntimeHelpers.PrepareMethod(typeof(StartupHook).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MethodHandle);
        new Thread(WatchForLog) { IsBackground = true, Name = "Compile count" }.Start();
        s_ownMethods = JitInfo.GetCompiledMethodCount(currentThread: true);
        s_ownTime = JitInfo.GetCompilationTime(currentThread: true);
    }

    /// <summary>Waits for the player to set its log, then puts the counting one in front of it.</summary>
    private static void WatchForLog()
    {
        Action<LogEntry>? output;
        while ((output = EngineLog.Output) is null)
            Thread.Sleep(1);
        EngineLog.Output = Wrap(output);
    }

    private static Action<LogEntry> Wrap(Action<LogEntry> output) => entry =>
    {
        output(entry);
        if (!s_said && entry.Message == s_readyLine)
            Say();
    };

    private static void Say()
    {
        s_said = true;
        long methods = JitInfo.GetCompiledMethodCount(currentThread: true) - s_ownMethods;
        double ms = (JitInfo.GetCompilationTime(currentThread: true) - s_ownTime).TotalMilliseconds;
        s_events?.WriteSoon();
        using var stdout = Console.OpenStandardOutput();
        stdout.Write(Encoding.UTF8.GetBytes($"Compiled: {methods} methods in {ms:0.0} ms on the main thread\n"));
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    /// <summary>
    /// Gathers, from the runtime's own events, which come a little late, the methods that the main thread compiles and, from the
    /// events for the image's entry points, the precompiled methods that any thread runs, in the order they are first called.
    /// </summary>
    /// <param name="profile">The file for the start-up profile of the compiled methods; null for none.</param>
    /// <param name="moduleProfile">The file for the module's start-up profile of the compiled methods; null for none.</param>
    /// <param name="runFolder">
    /// The folder for StartMethods.txt, the methods run as lines of the start-up profile, and StartAssemblies.txt, the names of the
    /// assemblies then loaded beside the player's; null for neither.
    /// </param>
    private sealed class StartEvents(string? profile, string? moduleProfile, string? runFolder, int mainThread) : EventListener
    {
        private const EventKeywords JitKeyword = (EventKeywords)0x10;
        private const EventKeywords CompilationDiagnosticKeyword = (EventKeywords)0x2000000000;
        private readonly ConcurrentQueue<nint> _compiled = new();
        private readonly ConcurrentQueue<nint> _run = new();
        private volatile bool _stopped;

        /// <summary>Once the events of the start have come, writes the files and says so in lines "Profile: ..." and "Run: ...".</summary>
        public void WriteSoon() => new Thread(() =>
        {
            Thread.Sleep(1000);
            _stopped = true;
            using var stdout = Console.OpenStandardOutput();
            if (runFolder is not null)
            {
                string[] lines = [.. _run.Select(StartProfile.Describe).OfType<string>().Distinct()];
                string[] assemblies = [.. AppDomain.CurrentDomain.GetAssemblies().Where(StartProfile.IsShipped)
                    .Select(assembly => assembly.GetName().Name!).Order(StringComparer.Ordinal)];
                Directory.CreateDirectory(runFolder);
                File.WriteAllLines(Path.Combine(runFolder, "StartMethods.txt"), lines);
                File.WriteAllLines(Path.Combine(runFolder, "StartAssemblies.txt"), assemblies);
                stdout.Write(Encoding.UTF8.GetBytes($"Run: {lines.Length} methods of {assemblies.Length} assemblies\n"));
            }

            if (profile is not null)
            {
                string[] lines = [.. _compiled.Select(StartProfile.Describe).OfType<string>().Distinct().Order(StringComparer.Ordinal)];
                File.WriteAllLines(profile, lines);
                stdout.Write(Encoding.UTF8.GetBytes($"Profile: {lines.Length} of {_compiled.Count} methods\n"));
            }

            if (moduleProfile is not null)
            {
                string[] lines = [.. _compiled.Select(StartProfile.DescribeForModule).OfType<string>().Distinct().Order(StringComparer.Ordinal)];
                File.WriteAllLines(moduleProfile, lines);
                stdout.Write(Encoding.UTF8.GetBytes($"Module profile: {lines.Length} of {_compiled.Count} methods\n"));
            }
        })
        { IsBackground = true }.Start();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                var jit = profile is null && moduleProfile is null ? 0 : JitKeyword;
                EnableEvents(source, EventLevel.Verbose, jit | (runFolder is null ? 0 : CompilationDiagnosticKeyword));
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs data)
        {
            if (_stopped || data.Payload is not [ulong id, ..])
                return;
            if (data.EventName == "MethodJittingStarted_V1" && data.OSThreadId == mainThread)
                _compiled.Enqueue((nint)id);
            else if (data.EventName == "R2RGetEntryPoint")
                _run.Enqueue((nint)id);
        }
    }
}
