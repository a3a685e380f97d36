/*
 * Passes routine calls to the base component; CoroutineManager holds several of these and picks
 * one by index.
 */
using System.Collections;
using Engine;

namespace Framework.Coroutine;

/// <summary>A bare host of step-wise routines.</summary>
public sealed class CoroutionAgent : Behaviour
{
    public void AddTask(IEnumerator routine) => StartRoutine(routine);

    public void RemoveTask(IEnumerator routine) => StopRoutine(routine);

    public void RemoveAllTask() => StopAllRoutines();
}
