using Framework;
using Framework.Logic;
using Framework.Logic.Modules;

namespace HotFix;

/// <summary>The module's entry. The shell makes one and calls these operations by name, so none of them may be overloaded.</summary>
public sealed class Main
{
    private readonly Texts _texts = new();
    private readonly BestScore _best = new();
    private ServerDirectory? _server;

    public void OnStarUp()
    {
        GameApp.Data.RegisterDataModule(_best);
        GameApp.State.RegisterState(new TapState());
        Windows.Register();
        _server = ServerDirectory.Instance;
        _server.FindGameServer();
        _texts.Load(() => GameApp.State.ActiveState(TapState.Id));
    }

    /// <summary>Takes back all that the shell was given: whatever is left would keep the module in memory after a restart.</summary>
    public void OnShutDown()
    {
        Windows.Unregister();
        // The shell keeps an HTTP manager's entity for good, and with it the module that declared its type.
        _server?.Entity.Destroy();
        _texts.Release();
        Utility.PlayerPrefs.Save();
    }

    public void OnApplicationPause(bool pauseStatus)
    {
        // An application in the background may be ended without further notice.
        if (pauseStatus)
            Utility.PlayerPrefs.Save();
    }

    public string GetLanguageInfoByID(LanguageType languageType, string id) => _texts.Get(languageType, id);
}
