using System.Collections;
using Engine;
using Framework.Logic.Modules;

namespace Framework.Coroutine;

/// <summary>Runs step-wise routines on three hosts, each named by a <see cref="CoroutineName"/> value.</summary>
public sealed class CoroutineManager : Behaviour
{
    public CoroutionAgent[] m_agents = new CoroutionAgent[3];

    public void AddTask(int type, IEnumerator routine) => m_agents[type].AddTask(routine);

    public void RemoveTask(int type, IEnumerator routine) => m_agents[type].RemoveTask(routine);

    public void RemoveAllTask(int type) => m_agents[type].RemoveAllTask();

    public void RemoveAllTask()
    {
        foreach (var agent in m_agents)
            agent.RemoveAllTask();
    }
}
