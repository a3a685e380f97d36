using System.Diagnostics.Tracing;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Text;
using Engine;

/// <summary>
/// Run by the runtime before the player's <c>Main</c> when <c>DOTNET_STARTUP_HOOKS</c> names this assembly. It wraps the engine's
/// log once the player has set it, and at the line "Lobby ready", on the main thread, writes "Compiled: N methods in M ms on the main
/// thread" to standard output, not counting what the hook itself compiled.
/// </summary>
internal static class StartupHook
{
    public const string ReadyLine = "Lobby ready";
    private const string ListVariable = "ZORVO_COMPILED_LIST";

    private static long s_ownMethods;
    private static TimeSpan s_ownTime;
    private static bool s_said;
    private static CompiledList? s_list;

    public static void Initialize()
    {
        string? listPath = Environment.GetEnvironmentVariable(ListVariable);
        if (!string.IsNullOrEmpty(listPath))
            s_list = new CompiledList(listPath, Environment.ProcessId);
        RuntimeHelpers.PrepareMethod(typeof(StartupHook).GetMethod(nameof(Wrap), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.MethodHandle);
        RuntimeHelpers.PrepareMethod(typeof(StartupHook).GetMethod(nameof(Say), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.MethodHandle);
        var watcher = new Thread(WatchForLog) { IsBackground = true, Name = "Compile count" };
        watcher.Start();
        s_ownMethods = JitInfo.GetCompiledMethodCount(currentThread: true);
        s_ownTime = JitInfo.GetCompilationTime(currentThread: true);
    }

    /// <summary>Waits for the player to set its log, then puts the counting one in front of it.</summary>
    private static void WatchForLog()
    {
        while (true)
        {
            Action<LogEntry>? output = EngineLog.Output;
            if (output is not null)
            {
                EngineLog.Output = Wrap(output);
                return;
            }

            Thread.Sleep(1);
        }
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
        s_list?.Stop();
        using var stdout = Console.OpenStandardOutput();
        stdout.Write(Encoding.UTF8.GetBytes($"Compiled: {methods} methods in {ms:0.0} ms on the main thread\n"));
    }

    /// <summary>Names each method that the main thread compiles, from the runtime's own events.</summary>
    private sealed class CompiledList(string path, int mainThread) : EventListener
    {
        private const EventKeywords JitKeyword = (EventKeywords)0x10;
        private readonly StreamWriter _writer = new(path) { AutoFlush = true };
        private volatile bool _stopped;

        public void Stop() => _stopped = true;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, JitKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs data)
        {
            if (_stopped || data.EventName != "MethodJittingStarted_V1" || data.OSThreadId != mainThread || data.Payload is null)
                return;
            lock (_writer)
                _writer.WriteLine($"{data.Payload[4]}::{data.Payload[5]} {data.Payload[6]}");
        }
    }
}
