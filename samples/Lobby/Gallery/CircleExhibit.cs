/*
 * Keeps a ring of numbered pieces at the size the buttons ask for. Every change goes through
 * Arrange, which adds or removes children and then lays the circle out again.
 */
using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>Shows the circle layout, with buttons that change the number of pieces and a switch for the spin.</summary>
public sealed class CircleExhibit : Behaviour
{
    private const int FewestPieces = 2;
    private const int FirstPieces = 8;
    private const int MostPieces = 11;

    public UICircleLayout Circle = null!;
    public Keepsake PieceTemplate = null!;
    public CustomButton Add = null!;
    public CustomButton Remove = null!;
    public CustomChooseButton Spin = null!;

    protected override void WhenStarted()
    {
        Arrange(FirstPieces);
        Add.m_onClick = () => Arrange(Circle.Transform.ChildCount + 1);
        Remove.m_onClick = () => Arrange(Circle.Transform.ChildCount - 1);
        Spin.SetSelect(Circle.IsRotateLayout);
        Spin.onSelectChanged.AddListener(on => Circle.IsRotateLayout = on);
    }

    private void Arrange(int pieces)
    {
        // This alone bounds the buttons: at 11 pieces Add asks for 12 and gets 11.
        pieces = Math.Clamp(pieces, FewestPieces, MostPieces);
        var ring = Circle.Transform;
        // The loop relies on DestroyNow lowering ChildCount at once.
        while (ring.ChildCount > pieces)
            ring.Children[^1].Entity.DestroyNow();
        // New pieces carry on the numbering, so a ninth piece gets number 8.
        for (int number = ring.ChildCount; number < pieces; number++)
            PieceTemplate.Instantiate(ring).Show(number);
        Circle.SetCycleLayout();
    }
}
