using System.Collections;
using Engine;
using Zorvo.Tool.ZorvoTask;

namespace Zorvo.Tool;

/// <summary>The SDK's per-frame pump: callbacks, then delayed tasks. One that throws is logged, at the level Log, and dropped.</summary>
public sealed class ZorvoUpdateManager : ZorvoMonoManager<ZorvoUpdateManager>
{
    private const string Tag = "[Update]";

    private readonly CallList<ZorvoUpdateDelgate> updateList = new(followsLateEntries: true);
    private readonly LinkedList<ITask> taskList = new();

    /// <summary>Answers the handle for removal without a search. A callback added during the pass runs in that pass.</summary>
    public static LinkedListNode<ZorvoUpdateDelgate>? AddUpdate(ZorvoUpdateDelgate pDelgate) =>
        Try("AddUpdate", pump => pump.updateList.Add(pDelgate));

    public static void RemoveUpdate(LinkedListNode<ZorvoUpdateDelgate> pNode) => Try("RemoveNode", pump => pump.updateList.Remove(pNode));

    public static void RemoveUpdate(ZorvoUpdateDelgate pDelgate) => Try("Remove", pump => pump.updateList.Remove(pDelgate));

    /// <summary>Runs the action after that many seconds of unscaled time, and never inside this call.</summary>
    public static void RunAction(Action? pDelgate, float pAfterTime) =>
        Try("RunAction", pump => pump.taskList.AddLast(new TaskAction(pDelgate, pAfterTime)));

    public static Routine? RunCoroutine(Func<IEnumerator> pFun) => Try("RunCoroutine", pump => pump.StartRoutine(pFun()));

    public static void RemoveCoroutine(Routine pTar) => Try("RemoveCoroutine", _ => pTar.Stop());

    /// <summary>For a module that is being destroyed, and must not bring the pump back at quit.</summary>
    internal static void Leave(ZorvoUpdateDelgate callback)
    {
        if (IsHaveInstance)
            RemoveUpdate(callback);
    }

    protected override void Init() => Name = "ZorvoUpdateManager";

    protected override void EachFrame()
    {
        RunCallbacks();
        RunTasks();
    }

    private static void Try(string operation, Action<ZorvoUpdateManager> work) => Try(operation, pump =>
    {
        work(pump);
        return pump;
    });

    private static TResult? Try<TResult>(string operation, Func<ZorvoUpdateManager, TResult?> work)
        where TResult : class
    {
        try
        {
            return work(Instance);
        }
        catch (Exception error)
        {
            ZorvoLog.Log(Tag, $"{operation} : {error}");
            return null;
        }
    }

    private static bool Step(ITask task)
    {
        try
        {
            task.Update();
            return task.IsDone;
        }
        catch (Exception error)
        {
            ZorvoLog.Log(Tag, $"Task : {error}");
            return true;
        }
    }

    private void RunCallbacks()
    {
        foreach (var node in updateList)
        {
            try
            {
                node.Value();
            }
            catch (Exception error)
            {
                ZorvoLog.Log(Tag, $"Method : {error}");
                if (node.List is not null)
                    updateList.Remove(node);
            }
        }
    }

    private void RunTasks()
    {
        // A task added by a task waits for the next frame, or an action that queues itself again would never let this one end.
        var node = taskList.First;
        for (int left = taskList.Count; left > 0; left--)
        {
            var current = node!;
            node = current.Next;
            if (Step(current.Value))
                taskList.Remove(current);
        }
    }
}
