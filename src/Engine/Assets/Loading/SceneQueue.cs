namespace Engine;

/// <summary>Lets the scenes that became ready in the same frame go on by priority, the highest first.</summary>
internal sealed class SceneQueue
{
    private readonly List<(int Priority, TaskCompletionSource Turn)> _waiting = [];

    public SceneQueue() => World.Current.AddStep(FramePhase.Loads, Serve);

    public Task WaitForTurn(int priority)
    {
        var turn = new TaskCompletionSource();
        _waiting.Insert(_waiting.FindLastIndex(other => other.Priority >= priority) + 1, (priority, turn));
        return turn.Task;
    }

    private void Serve()
    {
        if (_waiting is [])
            return;

        var ready = _waiting.ToList();
        _waiting.Clear();
        ready.ForEach(entry => entry.Turn.SetResult());
    }
}
