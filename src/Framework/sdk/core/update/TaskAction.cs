using Engine;

namespace Zorvo.Tool.ZorvoTask;

/// <summary>Calls an action once more than <paramref name="pAfterTime"/> seconds of unscaled frame time have passed.</summary>
public class TaskAction(Action? pOnDone, float pAfterTime) : TaskBase, ITask
{
    private readonly Action? onDone = pOnDone;
    private readonly float afterTime = pAfterTime;
    private float timer;

    public bool IsDone { get; protected set; }

    public void Update()
    {
        if (IsDone)
            return;

        timer += Time.UnscaledDelta;
        IsDone = timer > afterTime;
        if (!IsDone)
            return;

        try
        {
            onDone?.Invoke();
        }
        catch (Exception error)
        {
            ZorvoLog.Log("[Task]", $"TaskAction : {error}");
        }
    }
}
