using System.Diagnostics;
using Engine;
using Microsoft.Extensions.Time.Testing;

namespace TestSupport;

/// <summary>
/// The real engine without a window, on a clock that moves only when told to. Make it inside the test method, which
/// becomes the main thread and so must not await: wait with <see cref="Await(Task)"/> or <see cref="RunUntil"/>.
/// A logged failure that the test did not take from <see cref="Log"/> fails the test on disposal.
/// </summary>
public sealed partial class TestApp : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>Only keeps a broken test from hanging; no test waits this long when it passes.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();

    /// <param name="configure">Changes the options, for instance to share a data folder between two runs.</param>
    public TestApp(Func<WorldOptions, WorldOptions>? configure = null)
    {
        StaticState.Reset();

        // A test process hosts many lives of the shell, as restarts do, and each life must be able to let its module go.
        Framework.RunTimeManager.RunTimeModel_HotUpdate.s_isKeptCopyLoaded = true;
        EngineLog.Output = Log.Add;
        var options = new WorldOptions
        {
            DataDirectory = _folder.PathOf("data"),
            ContentDirectory = Repository.PathOf("content"),
            Clock = Clock,
            RandomSeed = 1,
        };
        World = new World(configure?.Invoke(options) ?? options);
        World.Provide<Device>(new ScriptedDevice());
    }

    public World World { get; }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));

    public LogRecorder Log { get; } = new();

    /// <summary>Runs one frame that takes <paramref name="seconds"/>.</summary>
    public void Frame(double seconds = FrameSeconds)
    {
        // Under another context a timer's continuation is posted to the frame, as it is when a real timer fires.
        SynchronizationContext.SetSynchronizationContext(TimerContext.Instance);
        Clock.Advance(TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond)));
        World.RunFrame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Lets <paramref name="seconds"/> pass in even frames of at most <paramref name="frameSeconds"/>.</summary>
    public void Advance(double seconds, double frameSeconds = FrameSeconds)
    {
        int frames = Math.Max(1, (int)Math.Ceiling((seconds / frameSeconds) - 1e-6));
        long ticks = (long)Math.Round(seconds * TimeSpan.TicksPerSecond);
        for (long i = 0; i < frames; i++)
            Frame((double)(((i + 1) * ticks / frames) - (i * ticks / frames)) / TimeSpan.TicksPerSecond);
    }

    /// <summary>Runs frames until the condition holds. By default the clock stands still, so other threads' work cannot time out.</summary>
    public void RunUntil(Func<bool> condition, double frameSeconds = 0)
    {
        var waited = Stopwatch.StartNew();
        var spinner = default(SpinWait);
        while (!condition())
        {
            if (waited.Elapsed > s_patience)
                throw new TimeoutException($"The condition never held. The log ends:\n{string.Join('\n', Log.Lines.TakeLast(20))}");

            Frame(frameSeconds);
            spinner.SpinOnce();
        }
    }

    /// <summary>Runs frames until the task has ended, and throws what it threw.</summary>
    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task)"/>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Dispose()
    {
        World.Dispose();
        EngineLog.Output = null;
        _folder.Dispose();
        if (Log.TakeFailureEntries() is [_, ..] failures)
        {
            string lines = string.Join('\n', failures.Select(failure => $"{failure.Message}\n{failure.StackTrace}".TrimEnd()));
            throw new InvalidOperationException($"Failures were logged that the test did not expect:\n{lines}");
        }
    }

    private sealed class TimerContext : SynchronizationContext
    {
        public static TimerContext Instance { get; } = new();
    }
}
