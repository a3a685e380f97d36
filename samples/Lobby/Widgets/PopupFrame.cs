using System.Numerics;
using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>The frame of a pop-up window. It springs open, and its close button closes the window.</summary>
public sealed class PopupFrame : Behaviour
{
    public Transform Panel = null!;
    public CustomButton CloseButton = null!;

    private Curve _popIn = null!;
    private float _age;

    protected override void WhenCreated()
    {
        _popIn = CurveId.PopIn.Curve();
        CloseButton.m_onClick = Entity.GetInParents<LobbyView>()!.Close;
        Scale();
    }

    protected override void EachFrame()
    {
        _age += Time.UnscaledDelta;
        Scale();
    }

    private void Scale() => Panel.LocalScale = new Vector3(_popIn.Evaluate(_age));
}
