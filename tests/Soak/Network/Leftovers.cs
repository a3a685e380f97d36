namespace Soak;

/// <summary>The sockets and working threads of this process, counted as the system sees them.</summary>
internal readonly record struct Leftovers(int Sockets, int Threads)
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(20);

    public static Leftovers Count()
    {
        ThreadPool.GetMaxThreads(out int most, out _);
        ThreadPool.GetAvailableThreads(out int free, out _);
        return new Leftovers(Entries("fd").Count(IsSocket), Entries("task").Count(IsOwnThread) + most - free);
    }

    /// <summary>Waits for the counts to fall back to these.</summary>
    public void AwaitReturn()
    {
        var (limit, now) = (this, this);
        bool returned = SpinWait.SpinUntil(() => (now = Count()).Sockets <= limit.Sockets && now.Threads <= limit.Threads, s_patience);
        TrialFailure.Unless(returned, $"{now.Sockets} sockets and {now.Threads} threads are left, against {Sockets} and {Threads}.");
    }

    private static string[] Entries(string folder) => Directory.GetFileSystemEntries($"/proc/self/{folder}");

    private static bool IsSocket(string descriptor) => Ask(() => new FileInfo(descriptor).LinkTarget)?.StartsWith("socket:") == true;

    /// <summary>The runtime's threads come and go as it sees fit, except those that it starts for long-running tasks.</summary>
    private static bool IsOwnThread(string task) =>
        Ask(() => File.ReadAllText($"{task}/comm")) is { } name && (!name.StartsWith(".NET") || name.StartsWith(".NET Long"));

    private static string? Ask(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (IOException)
        {
            // It has gone since the folder was listed.
            return null;
        }
    }
}
