using Engine;

namespace Framework.SocketNet;

/// <summary>Reconnects a lost socket when the application regains the focus.</summary>
public sealed class SocketNetConnectCtrl : Behaviour
{
    [NonSerialized]
    public SocketNet? BindSocketNet;

    protected override void WhenFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            BindSocketNet?.CheckReconnect("OnApplicationFocus").Forget();
    }
}
