using Engine;
using Framework;
using Framework.GlobalManager;

namespace HotFix;

/// <summary>Fills the shell's global-asset slot with what stays loaded while the lobby runs.</summary>
public sealed class GlobalAssets : IGlobalManager
{
    private const string Address = "Assets/_Resources/Global/Global.asset";

    private AssetHandle<GlobalAssetList>? _list;

    public CurveScriptable? GetCurve() => _list?.Result?.Curves;

    public Entity? GetGlobalGameObject(string path) => _list?.Result?.Templates.GetValueOrDefault(path);

    /// <summary>Does not call back if the assets are missing, or were unloaded meanwhile.</summary>
    public void Load(Action? finished)
    {
        _list = GameApp.Resources.LoadAssetAsync<GlobalAssetList>(Address);
        _list.Completed += loaded =>
        {
            if (!loaded.Succeeded)
                HLog.LogError($"The lobby cannot start without {Address}.");
            else if (loaded == _list)
                finished?.Invoke();
        };
    }

    public void UnLoad(Action? finished)
    {
        GameApp.Resources.Release(_list);
        _list = null;
        finished?.Invoke();
    }
}
