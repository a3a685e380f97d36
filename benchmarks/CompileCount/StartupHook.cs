using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Text;
using Engine;

/// <summary>
/// Run by the runtime before the player's <c>Main</c> when <c>DOTNET_STARTUP_HOOKS</c> names this assembly. It wraps the engine's
/// log once the player has set it, and at the line "Lobby ready", on the main thread, writes "Compiled: N methods in M ms on the main
/// thread" to standard output, not counting what the hook itself compiled. With ZORVO_START_PROFILE it also writes, to that file,
/// the start-up profile of the methods that the main thread compiled: what the precompiled image could hold of them. With
/// ZORVO_START_RUN, a folder, it writes there the precompiled methods that the start ran and the assemblies it loaded.
/// </summary>
internal static class StartupHook
{
    public const string ReadyLine = "Lobby ready";
    private const string ProfileVariable = "ZORVO_START_PROFILE";
    private const string RunVariable = "ZORVO_START_RUN";

    private static long s_ownMethods;
    private static TimeSpan s_ownTime;
    private static bool s_said;
    private static CompiledMethods? s_compiled;
    private static RunMethods? s_run;

    public static void Initialize()
    {
        string? profile = Environment.GetEnvironmentVariable(ProfileVariable);
        if (!string.IsNullOrEmpty(profile))
            s_compiled = new CompiledMethods(profile, Environment.ProcessId);
        string? run = Environment.GetEnvironmentVariable(RunVariable);
        if (!string.IsNullOrEmpty(run))
            s_run = new RunMethods(run);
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
        if (!s_said && entry.Message == ReadyLine)
            Say();
    };

    private static void Say()
    {
        s_said = true;
        long methods = JitInfo.GetCompiledMethodCount(currentThread: true) - s_ownMethods;
        double ms = (JitInfo.GetCompilationTime(currentThread: true) - s_ownTime).TotalMilliseconds;
        s_compiled?.WriteSoon();
        s_run?.WriteSoon();
        using var stdout = Console.OpenStandardOutput();
        stdout.Write(Encoding.UTF8.GetBytes($"Compiled: {methods} methods in {ms:0.0} ms on the main thread\n"));
    }

    /// <summary>Gathers the methods that the main thread compiles, from the runtime's own events, which come a little late.</summary>
    private sealed class CompiledMethods(string path, int mainThread) : EventListener
    {
        private const EventKeywords JitKeyword = (EventKeywords)0x10;
        private readonly ConcurrentQueue<nint> _methods = new();
        private volatile bool _stopped;

        /// <summary>Once the events of the start have come, writes the profile and says so in a line "Profile: ...".</summary>
        public void WriteSoon() => new Thread(() =>
        {
            Thread.Sleep(1000);
            _stopped = true;
            string[] lines = [.. _methods.Select(StartProfile.Describe).OfType<string>().Distinct().Order(StringComparer.Ordinal)];
            File.WriteAllLines(path, lines);
            using var stdout = Console.OpenStandardOutput();
            stdout.Write(Encoding.UTF8.GetBytes($"Profile: {lines.Length} of {_methods.Count} methods\n"));
        })
        { IsBackground = true }.Start();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, JitKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs data)
        {
            if (!_stopped && data.EventName == "MethodJittingStarted_V1" && data.OSThreadId == mainThread && data.Payload is [ulong id, ..])
                _methods.Enqueue((nint)id);
        }
    }

    /// <summary>
    /// Gathers the precompiled methods that any thread of the start runs, in the order they are first called, from the runtime's
    /// events for the image's entry points, and writes them to StartMethods.txt in the folder given as lines of the start-up
    /// profile, and the names of the assemblies then loaded beside the player's to StartAssemblies.txt.
    /// </summary>
    private sealed class RunMethods(string folder) : EventListener
    {
        private const EventKeywords CompilationDiagnosticKeyword = (EventKeywords)0x2000000000;
        private readonly ConcurrentQueue<nint> _methods = new();
        private volatile bool _stopped;

        /// <summary>Once the events of the start have come, writes both files and says so in a line "Run: ...".</summary>
        public void WriteSoon() => new Thread(() =>
        {
            Thread.Sleep(1000);
            _stopped = true;
            string[] lines = [.. _methods.Select(StartProfile.Describe).OfType<string>().Distinct()];
            string[] assemblies = [.. AppDomain.CurrentDomain.GetAssemblies().Where(StartProfile.IsShipped)
                .Select(assembly => assembly.GetName().Name!).Order(StringComparer.Ordinal)];
            Directory.CreateDirectory(folder);
            File.WriteAllLines(Path.Combine(folder, "StartMethods.txt"), lines);
            File.WriteAllLines(Path.Combine(folder, "StartAssemblies.txt"), assemblies);
            using var stdout = Console.OpenStandardOutput();
            stdout.Write(Encoding.UTF8.GetBytes($"Run: {lines.Length} methods of {assemblies.Length} assemblies\n"));
        })
        { IsBackground = true }.Start();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, CompilationDiagnosticKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs data)
        {
            if (!_stopped && data.EventName == "R2RGetEntryPoint" && data.Payload is [ulong id, ..])
                _methods.Enqueue((nint)id);
        }
    }
}
