using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>Shows what lies on the higher layers: a pop-up, the network wait and a toast.</summary>
public sealed class WindowsExhibit : Behaviour
{
    public CustomButton Popup = null!;
    public CustomButton Wait = null!;
    public CustomButton Note = null!;

    protected override void WhenCreated()
    {
        Popup.m_onClick = () => Windows.Dialog.Open(new DialogRequest("windows.popup", "windows.popup.detail")).Forget();
        Wait.m_onClick = () => NetworkWait.For(Time.Delay(TimeSpan.FromSeconds(2))).Forget();
        Note.m_onClick = () => Toast.Show("windows.toast.detail");
    }
}
