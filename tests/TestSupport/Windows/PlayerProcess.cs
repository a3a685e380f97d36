using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace TestSupport;

/// <summary>The real player in a process of its own. A failure in its log that the test did not take fails the test on disposal.</summary>
public sealed class PlayerProcess : IDisposable
{
    public const int Interrupt = 2;
    public const int Terminate = 15;

    /// <summary>Only keeps a broken test from hanging; no test waits this long when it passes.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan s_betweenLooks = TimeSpan.FromMilliseconds(20);

    private readonly TempFolder _folder = new();
    private readonly PlayerCopy? _copy;
    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly List<string> _errorLines = [];
    private readonly Thread[] _readers;
    private int _awaitedUpTo;
    private int _failuresTakenUpTo;
    private bool _gaveUp;

    /// <param name="display">Null leaves the player without one, whatever the machine has.</param>
    public PlayerProcess(PlayerLaunch launch, VirtualDisplay? display = null)
    {
        _copy = launch.Fixture is null ? null : new PlayerCopy(launch.Fixture);
        string[] command = launch.Command ?? _copy?.Command ?? [Repository.Built("Player", "Player")];
        string[] dataFolder = launch.Arguments.Contains("--data-dir") ? [] : ["--data-dir", _folder.PathOf("data")];
        // Ctrl+C reaches the player as it does from a terminal, also where the tests were started with it ignored, as a shell starts
        // what it runs in the background: a disposition ignored at the start is kept through every exec, and the runtime honours it.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", .. command, .. dataFolder, .. launch.Arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = _folder.Path,

                // The runtime keeps its diagnostic pipes in the temporary folder, and a killed process cannot take them back.
                ["TMPDIR"] = _folder.Path,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["LC_ALL"] = "C.UTF-8",

                // Several players draw in software at once, and each would take every core.
                ["LP_NUM_THREADS"] = "1",
            },
        };
        foreach (var (name, value) in launch.Environment)
            start.Environment[name] = value;

        _process = Process.Start(start)!;
        _readers = [Collect(_process.StandardOutput, _lines), Collect(_process.StandardError, _errorLines)];
    }

    public int Id => _process.Id;

    /// <summary>The log so far.</summary>
    public IReadOnlyList<string> Lines => Snapshot(_lines);

    /// <summary>Standard error so far.</summary>
    public IReadOnlyList<string> ErrorLines => Snapshot(_errorLines);

    /// <summary>Waits for a line that holds <paramref name="text"/> and comes after the line last waited for.</summary>
    public string WaitForLine(string text)
    {
        int found = -1;
        WaitUntil(
            () => (found = Snapshot(_lines).FindIndex(_awaitedUpTo, line => line.Contains(text, StringComparison.Ordinal))) >= 0,
            () => $"The log never said \"{text}\".");
        _awaitedUpTo = found + 1;
        return Lines[found];
    }

    /// <summary>Waits until the condition holds, and gives up as soon as the player has ended without it.</summary>
    public void WaitUntil(Func<bool> condition, Func<string> complaint)
    {
        var waited = Stopwatch.StartNew();
        bool hopeless = false;
        while (!condition())
        {
            if (hopeless)
            {
                _gaveUp = true;
                throw new TimeoutException($"{complaint()} The output ends:\n{string.Join('\n', Lines.TakeLast(30).Concat(ErrorLines))}");
            }

            hopeless = HasEnded(s_betweenLooks) || waited.Elapsed > s_patience;
        }
    }

    /// <summary>Answers the exit code, once all output has been read.</summary>
    public int WaitForExit()
    {
        WaitUntil(() => HasEnded(TimeSpan.Zero), () => "The player did not end.");
        return _process.ExitCode;
    }

    /// <summary>Sends a signal and answers the exit code.</summary>
    public int Quit(int signal = Terminate)
    {
        _ = SendSignal(Id, signal);
        return WaitForExit();
    }

    /// <summary>
    /// Ends the process at once, as a power cut would, and all that it has started: a command such as <c>./run</c> leaves its player
    /// and back end holding the output otherwise, which would then never end.
    /// </summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        HasEnded(Timeout.InfiniteTimeSpan);
    }

    /// <summary>The error, assertion and exception lines logged since the last call.</summary>
    public IReadOnlyList<string> TakeFailures()
    {
        var fresh = Lines.Skip(_failuresTakenUpTo).ToList();
        _failuresTakenUpTo += fresh.Count;
        return fresh.FindAll(line => line.Split(' ')[0] is "[Error]" or "[Assert]" or "[Exception]");
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _copy?.Dispose();
        _folder.Dispose();
        if (!_gaveUp && TakeFailures() is [_, ..] failures)
            throw new InvalidOperationException($"The player logged failures that the test did not expect:\n{string.Join('\n', failures)}");
    }

    [DllImport("libc", EntryPoint = "kill")]
    internal static extern int SendSignal(int process, int signal);

    private static List<string> Snapshot(List<string> lines)
    {
        lock (lines)
            return [.. lines];
    }

    // A thread of its own, since tests that wait side by side can use up the pool.
    private static Thread Collect(StreamReader stream, List<string> lines)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
            {
                lock (lines)
                    lines.Add(line);
            }
        });
        reader.Start();
        return reader;
    }

    private bool HasEnded(TimeSpan within)
    {
        if (!_process.WaitForExit(within))
            return false;

        foreach (var reader in _readers)
            reader.Join();
        return true;
    }
}
