using Framework;
using Framework.Logic;
using Framework.Logic.Modules;

namespace HotFix;

/// <summary>The module's entry. The shell makes one and calls these operations by name.</summary>
public sealed class Main
{
    private readonly LobbyTables _tables = new();
    private readonly GlobalAssets _globals = new();

    // Started in this order, once the tables are loaded, and stopped in reverse.
    private readonly Feature[] _features =
    [
        new ServiceDirectory(),
        new GameServer(),
        new SocketLink(),
        new PushInbox(),
        new Wallet(),
        new PlayerSettings(),
        new RewardedAds(),
        new Purchases(),
        new Inbox(),
    ];

    public void OnStarUp()
    {
        GameApp.Table.SetITableManager(_tables);
        GameApp.Global.SetManager(_globals);
        GameApp.State.RegisterState(new LobbyState());
        Windows.Register();

        _tables.InitialiseLocalModels();
        _tables.LoadAll(() => GameApp.Global.Load(Enter));
    }

    /// <summary>Takes back all that the shell was given: whatever is left would keep the module in memory after a restart.</summary>
    public void OnShutDown()
    {
        Toast.Hide();
        NetworkWait.ReleaseAll();
        foreach (var feature in _features.Reverse())
            feature.Unregister();

        Windows.Unregister();
        GameApp.Global.UnLoad(null);
        _tables.DeInitialiseLocalModels();
        Utility.PlayerPrefs.Save();
    }

    public void OnApplicationPause(bool pauseStatus)
    {
        // An application in the background may be ended without further notice.
        if (pauseStatus)
            Utility.PlayerPrefs.Save();
    }

    public string GetLanguageInfoByID(LanguageType languageType, string id) => _tables.GetText(languageType, id);

    private void Enter()
    {
        foreach (var (index, feature) in _features.Index())
            feature.Register(Feature.FirstId + index);
        GameApp.State.ActiveState(LobbyState.Id);
    }
}
