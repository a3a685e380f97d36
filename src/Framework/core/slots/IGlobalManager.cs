using Engine;

namespace Framework.GlobalManager;

/// <summary>The game module's manager of the assets that stay loaded throughout the game.</summary>
public interface IGlobalManager
{
    CurveScriptable? GetCurve();

    Entity? GetGlobalGameObject(string path);

    void Load(Action? finished);

    void UnLoad(Action? finished);
}
