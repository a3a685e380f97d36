namespace Zorvo.Tool.ZorvoTask;

/// <summary>Work that the <see cref="ZorvoUpdateManager"/> steps once a frame until it is done.</summary>
public interface ITask
{
    bool IsDone { get; }

    void Update();
}
