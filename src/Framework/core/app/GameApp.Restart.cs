using Engine;
using Framework.Logic.Modules;

namespace Framework;

public sealed partial class GameApp
{
    /// <summary>In front of every layer of windows. The check window gets an order of its layer again when it is opened.</summary>
    private const int CoverSortingOrder = 10_000;

    private static readonly TimeSpan s_coverTime = TimeSpan.FromMilliseconds(300);

    /// <summary>Covers the game with the check screen, shuts down and starts up again. It returns at once.</summary>
    public void OnRestart() => Restart().Forget();

    private async Task Restart()
    {
        var cover = View.m_uiPool.m_checkAssetsUI;
        cover.SetActive(true);
        cover.Get<Canvas>()?.SortingOrder = CoverSortingOrder;

        await Time.Delay(s_coverTime);
        await Scenes.Load(CheckAssetsState.SceneName);
        OnShutdown();
        OnStarUp();
    }
}
