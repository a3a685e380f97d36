namespace Engine;

/// <summary>Steps the routines of a world, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        routine.Step();
        if (!routine.IsDone)
            _routines.Add(routine);
    }

    public void RunFrame()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i] is { IsDone: false, IsDue: true } routine)
                routine.Step();
        }

        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
