/*
 * Fills the dialog from its DialogRequest at each opening and replaces both click actions, so none
 * is left from an earlier request.
 */
using Framework.Logic.UI;

namespace HotFix;

/// <summary>A message or a question, on a layer above the other windows.</summary>
public sealed class DialogView : LobbyView
{
    public Caption Title = null!;
    public Caption Message = null!;
    public CustomButton Ok = null!;
    public CustomButton Cancel = null!;

    public override void OnOpen(object? data)
    {
        var request = (DialogRequest)data!;
        Title.Show(request.Title);
        Message.Show(request.Message, request.Arguments);
        Cancel.Entity.SetActive(request.Confirmed is not null);
        Cancel.m_onClick = Close;
        Ok.m_onClick = () =>
        {
            // Closes first, so a dialog opened by the action is not closed again.
            Close();
            request.Confirmed?.Invoke();
        };
    }
}
