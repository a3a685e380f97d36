using System.Collections;

namespace Engine;

public abstract partial class Behaviour
{
    private List<Routine>? _routines;

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first yield now, and on from there once a frame (see <see cref="Wait"/>).
    /// It stops when this component is destroyed or its entity is switched off, but not when the component is disabled.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDying || !Entity.IsActive)
        {
            EngineLog.Error($"A routine cannot start on '{Name}', which is not active.", this);
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        World.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops the routine that was started on this component with <paramref name="steps"/>, if it still runs.</summary>
    public void StopRoutine(IEnumerator steps)
    {
        foreach (var routine in _routines ?? [])
        {
            if (routine.Steps != steps)
                continue;

            routine.Stop();
            return;
        }
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
            last.Stop();
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);
}
