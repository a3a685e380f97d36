namespace Engine;

public sealed partial class World
{
    private readonly Action[][] _steps = [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<Action>())];

    internal CallbackSchedule Schedule { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal List<EngineObject> Graveyard { get; } = [];

    /// <summary>Runs <paramref name="step"/> in that phase of every frame from now on, after the steps added before it.</summary>
    public void AddStep(FramePhase phase, Action step) => _steps[(int)phase] = [.. _steps[(int)phase], step];

    /// <summary>Runs one frame up to, but not including, drawing, which is the host's part.</summary>
    public void RunFrame()
    {
        SynchronizationContext.SetSynchronizationContext(_context);
        Time.BeginFrame();

        RunSteps(FramePhase.Input);
        _context.RunPosted();
        RunSteps(FramePhase.Loads);
        Schedule.RunStarts();
        while (Time.TakePhysicsStep())
            Schedule.RunPhysicsStep();
        Schedule.RunFrame();
        Routines.RunFrame();
        RunSteps(FramePhase.Animation);
        Schedule.RunLateFrame();
        DestroyDoomed();
        RunSteps(FramePhase.Layout);
        RunSteps(FramePhase.Meshes);
    }

    private void RunSteps(FramePhase phase)
    {
        foreach (var step in _steps[(int)phase])
        {
            try
            {
                step();
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
            }
        }
    }

    private void DestroyDoomed()
    {
        // By position: a last callback may doom more.
        for (int i = 0; i < Graveyard.Count; i++)
            Graveyard[i].DestroyNow();
        Graveyard.Clear();
    }
}
