/*
 * Shows the pushes kept by PushInbox, newest first, and redraws on its Changed event. The button
 * only sends a request; the push arrives through the inbox like any other.
 */
using System.Globalization;
using Engine;
using Framework.Logic.UI;
using Protocol;

namespace HotFix;

/// <summary>Lists the latest pushes, and asks the server for another.</summary>
public sealed class PushCard : Behaviour
{
    public Row[] Rows = [];
    public Entity Empty = null!;
    public CustomButton Ask = null!;
    public Dictionary<string, Sprite> Icons = [];

    private PushInbox _inbox = null!;

    protected override void WhenStarted()
    {
        Ask.m_onClick = () => Feature.Get<SocketLink>().Try(SocketTrialRequest.Types.Kind.Push);
        _inbox = Feature.Get<PushInbox>();
        _inbox.Changed += Show;
        Show();
    }

    private void Show()
    {
        Empty.SetActive(_inbox.Latest.Count == 0);
        // Zip ends with the shorter side, so rows without a push are left untouched. They need no
        // hiding here, as the inbox's list never gets shorter.
        foreach (var (row, (key, arrival)) in Rows.Zip(_inbox.Latest))
        {
            row.Entity.SetActive(true);
            row.Icon.Sprite = Icons[key];
            row.Title.Show($"network.push.{key}");
            row.Detail.ShowPlain(arrival.ToString("T", CultureInfo.InvariantCulture));
        }
    }
}
