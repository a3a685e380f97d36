using Engine;
using Framework;
using Framework.EventSystem;

namespace HotFix;

/// <summary>A piece of the screen that shows the <see cref="Inbox"/>, and shows it anew after each change.</summary>
public abstract class InboxWatcher : Behaviour
{
    protected static Inbox Inbox => Feature.Get<Inbox>();

    /// <summary>Gives the list one row for each item. Rows that are there stay, so that a tap under way is not lost.</summary>
    protected static void Fill<TRow, TItem>(Transform list, TRow template, IReadOnlyList<TItem> items, Action<TRow, TItem> show)
        where TRow : Behaviour
    {
        while (list.ChildCount > items.Count)
            list.Children[^1].Entity.DestroyNow();
        foreach (var (index, item) in items.Index())
            show(index < list.ChildCount ? list.Children[index].Entity.Get<TRow>()! : template.Instantiate(list), item);
    }

    protected abstract void Show();

    protected override void WhenEnabled()
    {
        GameApp.Event.RegisterEvent(LobbyEvents.InboxChanged, Changed);
        Show();
    }

    protected override void WhenDisabled() => GameApp.Event.UnRegisterEvent(LobbyEvents.InboxChanged, Changed);

    private void Changed(object? sender, int type, BaseEventArgs? arguments) => Show();
}
