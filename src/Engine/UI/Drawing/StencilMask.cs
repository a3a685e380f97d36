namespace Engine;

/// <summary>Clips what is drawn below this entity to the opaque parts of its graphic, and pointer hits to its rectangle.</summary>
public sealed class StencilMask : Behaviour
{
    /// <summary>Whether the graphic that gives the shape is also seen.</summary>
    [Stored]
    public bool ShowGraphic
    {
        get;
        set => this.SetDrawn(ref field, value);
    } = true;

    protected override void WhenEnabled() => this.Redraw();

    protected override void WhenDisabled() => this.Redraw();
}
