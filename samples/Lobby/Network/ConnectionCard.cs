/*
 * Mirrors the state of SocketLink on the screen. WhenCreated fetches the link and wires the
 * buttons, WhenStarted begins to connect, and EachFrame redraws when the status has changed. The
 * trial buttons only send a request; their effect comes back as a new status of the link.
 */
using Engine;
using Framework.Logic.UI;
using Protocol;

namespace HotFix;

/// <summary>Shows the socket session, which it starts when it is first shown, and has the server end it in its two ways.</summary>
public sealed class ConnectionCard : Behaviour
{
    public Image Lamp = null!;
    public Dictionary<LinkStatus, Color> LampColors = [];
    public Caption Status = null!;
    public Caption Detail = null!;
    public RoundTrips RoundTrips = null!;
    public CustomButton Connect = null!;
    public CustomButton Measure = null!;
    public CustomButton Reconnect = null!;
    public CustomButton LogInElsewhere = null!;

    /// <summary>What is of use only while logged in.</summary>
    public Entity[] OnlineOnly = [];

    private SocketLink _link = null!;
    private LinkStatus _shown;

    protected override void WhenCreated()
    {
        _link = Feature.Get<SocketLink>();
        Connect.m_onClick = () => _link.Connect().Forget();
        Measure.m_onClick = RoundTrips.Measure;
        Reconnect.m_onClick = () => _link.Try(SocketTrialRequest.Types.Kind.Reconnect);
        LogInElsewhere.m_onClick = () => _link.Try(SocketTrialRequest.Types.Kind.LoginRepeat);
    }

    protected override void WhenStarted()
    {
        _link.Connect().Forget();
        // Drawn outright, because _shown starts as Offline and EachFrame would skip an equal
        // status.
        Show(_link.Status);
    }

    protected override void EachFrame()
    {
        // Polled, because the link derives its status from the clock and the socket as well, so it
        // can change without an event.
        if (_link.Status != _shown)
            Show(_link.Status);
    }

    private void Show(LinkStatus status)
    {
        _shown = status;
        Lamp.Color = LampColors[status];
        // The enum's member name is part of the text key, as in "network.Online", so renaming a
        // member changes the key.
        Status.Show($"network.{status}");
        Detail.Show($"network.{status}.detail", _link.UserId);
        Connect.Entity.SetActive(status is LinkStatus.Offline or LinkStatus.LoggedInElsewhere);
        foreach (var entity in OnlineOnly)
            entity.SetActive(status == LinkStatus.Online);

        if (status == LinkStatus.Online)
            RoundTrips.Measure();
        else
            RoundTrips.Clear();
    }
}
