namespace Engine;

/// <summary>The byte counts of one download, written by its workers and read by the main thread.</summary>
internal sealed class DownloadMeter
{
    private long _total;
    private long _arrived;

    public long Total => Interlocked.Read(ref _total);

    public long Arrived => Interlocked.Read(ref _arrived);

    public void Expect(long bytes) => Interlocked.Add(ref _total, bytes);

    public void Count(long bytes) => Interlocked.Add(ref _arrived, bytes);
}
