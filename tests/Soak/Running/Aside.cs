namespace Soak;

/// <summary>
/// Marks the trial's own work, its copies, checks and log keeping, so that what it allocates on this thread is not
/// charged to the code under trial: <c>using (new Aside()) { … }</c>. Scopes may nest; only the outermost one counts.
/// </summary>
internal readonly ref struct Aside
{
    [ThreadStatic]
    private static long s_bytes;

    [ThreadStatic]
    private static int s_depth;

    private readonly long _start;

    public Aside()
    {
        if (s_depth++ == 0)
            _start = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>What all scopes of this thread have allocated so far.</summary>
    public static long Bytes => s_bytes;

    public void Dispose()
    {
        if (--s_depth == 0)
            s_bytes += GC.GetAllocatedBytesForCurrentThread() - _start;
    }
}
