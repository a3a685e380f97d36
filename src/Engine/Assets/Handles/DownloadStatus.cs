namespace Engine;

/// <summary>How much of a download has arrived.</summary>
public readonly record struct DownloadStatus(long TotalBytes, long DownloadedBytes, bool IsDone)
{
    /// <summary>From 0 to 1.</summary>
    public float Fraction => TotalBytes > 0 ? (float)((double)DownloadedBytes / TotalBytes) : IsDone ? 1 : 0;
}
