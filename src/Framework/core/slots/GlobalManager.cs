using Engine;

namespace Framework.GlobalManager;

/// <summary>The slot for the game module's global assets. While it is empty, queries answer null and no callback is ever called.</summary>
public sealed class GlobalManager : Behaviour
{
    private IGlobalManager? m_manager;

    public CurveScriptable? Curve => m_manager?.GetCurve();

    public void SetManager(IGlobalManager? manager) => m_manager = manager;

    public Entity? GetGlobalGameObject(string path) => m_manager?.GetGlobalGameObject(path);

    public void Load(Action? finished) => m_manager?.Load(finished);

    public void UnLoad(Action? finished) => m_manager?.UnLoad(finished);

    public void OnInit()
    {
    }

    public void OnDeInit() => m_manager = null;
}
