using Engine;
using Framework.EventSystem;

namespace Framework.State;

/// <summary>The registry of the application's states, one of which is current.</summary>
public sealed class StateManager : Behaviour
{
    public EventSystemManager m_eventSystemManager = null!;

    private readonly Dictionary<int, State> m_states = [];
    private State? m_currentState;

    /// <summary>Replaces a state that is registered under the same id.</summary>
    public void RegisterState(State? state)
    {
        if (state is not null)
            m_states[state.GetName()] = state;
    }

    public void UnRegisterState(State? state)
    {
        if (state is not null)
            UnRegisterStateByName(state.GetName());
    }

    public void UnRegisterStateByName(int stateName) => m_states.Remove(stateName);

    /// <summary>The current state loses its event handlers, but stays current and gets its exit only from the next activation.</summary>
    public void UnRegisterAllState(int[]? ignoreIDs = null)
    {
        m_currentState?.UnRegisterEvents(m_eventSystemManager);
        foreach (var state in m_states.AllExcept(ignoreIDs))
            UnRegisterState(state);
    }

    /// <summary>Leaves the current state and enters the given one, even if it is the same. That is current only after its entry.</summary>
    public void ActiveState(int stateName)
    {
        if (GetState<State>(stateName) is not { } next)
        {
            ULog.LogErrorFormat("[State]ActiveState state is not registered , stateName = {0}", stateName);
            return;
        }

        ULog.LogFormat("<color=red>[State]</color>onEnter StateName = {0}", next.GetName());
        if (m_currentState is { } former)
        {
            ULog.LogFormat("<color=red>[State]</color>onExit {0} ", former.GetName());
            former.UnRegisterEvents(m_eventSystemManager);
            former.OnExit();
            FrameworkAnalytics.StateLeft(former.GetName());
        }

        FrameworkAnalytics.StateEntered(next.GetName());
        next.OnEnter();
        next.RegisterEvents(m_eventSystemManager);
        m_currentState = next;
    }

    public State? GetCurrentState() => m_currentState;

    /// <summary>The current state's id, or -1 without one.</summary>
    public int GetCurrentStateName() => m_currentState?.GetName() ?? -1;

    /// <summary>Null when the id is not registered or its state is of another type.</summary>
    public T? GetState<T>(int stateName)
        where T : State => m_states.GetValueOrDefault(stateName) as T;

    public void OnUpdate(float deltaTime, float unscaledDeltaTime) => m_currentState?.OnUpdate(deltaTime, unscaledDeltaTime);

    public void OnLateUpdate(float deltaTime, float unscaledDeltaTime) => m_currentState?.OnLateUpdate(deltaTime, unscaledDeltaTime);
}
