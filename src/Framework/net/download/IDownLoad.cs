namespace Zorvo.DownLoad;

/// <summary>A download or a group of them, as the manager drives it.</summary>
public interface IDownLoad
{
    string Key { get; }

    /// <summary>It has been reported or stopped, and leaves the manager.</summary>
    bool IsDone { get; }

    /// <summary>Every file is in place.</summary>
    bool IsCompleteDownLoad { get; }

    void StartAsync();

    /// <summary>Raises the events that are due. The manager calls it every frame.</summary>
    void Update();
}
