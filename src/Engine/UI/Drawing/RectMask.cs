namespace Engine;

/// <summary>Clips drawing and pointer hits, on this entity and below, to its upright rectangle. It costs no extra draw.</summary>
public sealed class RectMask : Behaviour
{
    protected override void WhenEnabled() => this.Redraw();

    protected override void WhenDisabled() => this.Redraw();
}
