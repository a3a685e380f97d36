using Engine;
using Framework.RunTimeManager;

namespace Framework.Logic.Component;

/// <summary>A base for the game module's components. The framework calls none of its operations: their owner does.</summary>
public abstract class CustomBehaviour : Behaviour
{
    [NonSerialized]
    public RunTimeIDConnecterData? m_idData;

    public Transform rectTransform => Transform;

    public void Init() => OnInit();

    public void DeInit() => OnDeInit();

    public void SetActive(bool active) => Entity.SetActive(active);

    public int GetObjectInstanceID() => Entity.InstanceId;

    public virtual void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
    }

    protected abstract void OnInit();

    protected abstract void OnDeInit();
}
