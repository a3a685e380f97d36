using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>The first tab: a greeting, and a way to see whether the back end answers.</summary>
public sealed class HomePage : Behaviour
{
    public CustomButton Explore = null!;
    public CustomButton CheckServer = null!;

    protected override void WhenCreated()
    {
        Explore.m_onClick = () => Entity.GetInParents<HomeView>()!.ShowTab("GalleryTab");
        CheckServer.m_onClick = () => Check().Forget();
    }

    private static async Task Check()
    {
        bool answered = await NetworkWait.For(Feature.Get<ServiceDirectory>().Refresh());
        Toast.Show(answered ? "home.online" : "common.offline");
    }
}
