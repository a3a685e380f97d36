/*
 * Sorts behaviours into a list of pending starts and three lists of per-frame callbacks, which the
 * Run methods work through. The flags in each behaviour's Listed record which lists hold it;
 * Enlist sets them, and they are cleared when a behaviour leaves a list.
 */
namespace Engine;

/// <summary>The components that wait for their start or want a call every frame.</summary>
internal sealed class CallbackSchedule
{
    private readonly List<Behaviour> _starting = [];
    private readonly CallbackList<PhysicsStepCall> _physics = new();
    private readonly CallbackList<FrameCall> _frame = new();
    private readonly CallbackList<LateFrameCall> _late = new();

    public void Enlist(Behaviour behaviour, Callbacks wanted)
    {
        // Only lists that do not yet hold the behaviour take it: with Frame listed and Frame and
        // LateFrame wanted, just LateFrame is missing. One switched off and on again before its
        // list drops it is therefore not called twice.
        var missing = wanted & ~behaviour.Listed;
        behaviour.Listed |= missing;
        if ((missing & Callbacks.Started) != 0)
            _starting.Add(behaviour);
        if ((missing & Callbacks.PhysicsStep) != 0)
            _physics.Add(behaviour);
        if ((missing & Callbacks.Frame) != 0)
            _frame.Add(behaviour);
        if ((missing & Callbacks.LateFrame) != 0)
            _late.Add(behaviour);
    }

    public void RunStarts()
    {
        // By position: what a start enables is started in the same pass.
        for (int i = 0; i < _starting.Count; i++)
        {
            var behaviour = _starting[i];
            // Cleared before the start runs, and also for a behaviour that has stopped, so that
            // either can be enlisted for a start again.
            behaviour.Listed &= ~Callbacks.Started;
            if (behaviour.IsRunning)
                behaviour.Start();
        }

        _starting.Clear();
    }

    public void RunPhysicsStep() => _physics.Run();

    public void RunFrame() => _frame.Run();

    public void RunLateFrame() => _late.Run();

    private readonly struct PhysicsStepCall : IPerFrameCall
    {
        /// <summary>
        /// Must be the flag that Enlist tests for this list, since CallbackList clears it on
        /// dropping a behaviour.
        /// </summary>
        public static Callbacks Callback => Callbacks.PhysicsStep;

        public static void Invoke(Behaviour behaviour) => behaviour.RunPhysicsStep();
    }

    private readonly struct FrameCall : IPerFrameCall
    {
        public static Callbacks Callback => Callbacks.Frame;

        public static void Invoke(Behaviour behaviour) => behaviour.RunFrame();
    }

    private readonly struct LateFrameCall : IPerFrameCall
    {
        public static Callbacks Callback => Callbacks.LateFrame;

        public static void Invoke(Behaviour behaviour) => behaviour.RunLateFrame();
    }
}
