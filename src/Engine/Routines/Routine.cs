/*
 * Runs an enumerator in steps, with a stack for the enumerators it yields in turn. RoutineRunner
 * calls Step at the start and then in each frame where IsDue holds; a step runs on to the next
 * wait. An ended, failed or stopped routine loses its owner, which is what makes it done, and then
 * has its stack disposed.
 */
using System.Collections;

namespace Engine;

/// <summary>A running step-wise routine, started with <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _calls = new();
    private Behaviour? _owner;
    private object? _awaited;
    private double _deadline;
    private int _yieldedInFrame;
    private bool _stepping;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        _owner = owner;
        Steps = steps;
        _calls.Push(steps);
    }

    /// <summary>True once it has ended, thrown or been stopped.</summary>
    public bool IsDone => _owner is null;

    internal IEnumerator? Steps { get; private set; }

    /// <summary>
    /// The frame check keeps a routine from being stepped twice in one frame, even if its wait is
    /// already over. A yielded null falls to the last case, so it is due in the next frame. A
    /// failed or cancelled task counts as completed too, and its error is not rethrown here.
    /// </summary>
    internal bool IsDue => _yieldedInFrame != Time.FrameCount && _awaited switch
    {
        Wait wait => wait.HasReached(_deadline),
        IWaitable waitable => waitable.IsDone,
        Task task => task.IsCompleted,
        _ => true,
    };

    /// <summary>Ends the routine where it stands. Its pending <c>finally</c> and <c>using</c> blocks run.</summary>
    public void Stop()
    {
        if (_owner is not { } owner)
            return;

        // Cleared before anything else, so that a second Stop, also one from a finally block
        // during the unwinding, returns at once.
        _owner = null;
        owner.Forget(this);
        // A routine that stops itself is still inside MoveNext, so its enumerators are left for
        // Step to dispose once that call has returned.
        if (!_stepping)
            Unwind();
    }

    internal void Step()
    {
        var owner = _owner;
        _stepping = true;
        try
        {
            if (!RunToNextWait())
                Stop();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, owner);
            Stop();
        }

        _stepping = false;
        if (IsDone)
            Unwind();
    }

    private bool RunToNextWait()
    {
        while (!IsDone && _calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                // The enumerator below resumes in the same pass of the loop, so the end of an
                // inner one costs no frame.
                _calls.Pop();
            }
            else if (call.Current is IEnumerator inner and not IWaitable)
            {
                _calls.Push(inner);
            }
            else
            {
                _awaited = call.Current;
                _deadline = (_awaited as Wait)?.Deadline ?? 0;
                _yieldedInFrame = Time.FrameCount;
                return true;
            }
        }

        return false;
    }

    private void Unwind()
    {
        Steps = null;
        _awaited = null;
        // Innermost first, as nested calls would unwind. Each has its own try, so that one that
        // throws does not keep the outer ones from being disposed.
        while (_calls.TryPop(out var call))
        {
            try
            {
                (call as IDisposable)?.Dispose();
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
            }
        }
    }
}
