using Framework.Logic.UI;

namespace HotFix;

/// <summary>A window of confetti that a tap anywhere closes.</summary>
public sealed class PrizeView : LobbyView
{
    public TapToCloseCtrl Prompt = null!;

    public override void OnOpen(object? data) => Prompt.OnClose = Close;
}
