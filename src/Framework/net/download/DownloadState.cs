namespace Zorvo.DownLoad;

/// <summary>Where a download or a group stands.</summary>
public enum DownloadState
{
    /// <summary>Not started, or reset.</summary>
    normal = 1,
    downloading = 2,

    /// <summary>Ended, with or without success.</summary>
    finished = 3,
}
