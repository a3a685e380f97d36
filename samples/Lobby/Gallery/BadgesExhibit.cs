using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>Shows the looks of a badge, loaded on demand, and a map whose edge arrows point to the badges that are out of view.</summary>
public sealed class BadgesExhibit : Behaviour
{
    private const int SampleCount = 12;
    private const int MostInAChest = 9;

    public Dictionary<RedNodeType, Entity> Looks = [];
    public RedNodeGuildCtrl Arrows = null!;
    public Entity Map = null!;
    public CustomButton Refill = null!;

    protected override void WhenCreated()
    {
        foreach (var (look, host) in Looks)
        {
            var badge = new RedNodeCtrl();
            badge.SetData(host);
            badge.SetType(look);
            badge.Value = SampleCount;
        }

        foreach (var chest in Map.GetAllInChildren<CustomButton>())
        {
            var badge = chest.Entity.GetInChildren<RedNodeOneCtrl>()!;
            Arrows.Register(badge);
            chest.m_onClick = () => badge.Value = 0;
        }

        Refill.m_onClick = FillChests;
    }

    protected override void WhenStarted() => FillChests();

    private void FillChests() =>
        RedNodeManager.Instance.OnRefresh("gallery.chest", new RedNodeListenData { m_count = RandomSource.Range(1, MostInAChest + 1) });
}
