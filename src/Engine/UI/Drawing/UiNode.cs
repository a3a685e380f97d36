namespace Engine;

/// <summary>The enabled components of one entity that decide how it is drawn and hit, found in a single pass.</summary>
internal readonly struct UiNode
{
    public readonly Graphic? Graphic;
    public readonly CanvasGroup? Group;
    public readonly StencilMask? StencilMask;
    public readonly bool HasRectMask;

    /// <summary>A canvas here sorts by itself or is disabled, so the canvas above leaves this subtree alone.</summary>
    public readonly bool StandsApart;

    public UiNode(Entity entity)
    {
        foreach (var behaviour in entity.Behaviours)
        {
            switch (behaviour)
            {
                case Canvas canvas:
                    StandsApart = canvas.OverrideSorting || !canvas.IsRunning;
                    break;
                case { IsRunning: false }:
                    break;
                case CanvasGroup group:
                    Group = group;
                    break;
                case RectMask:
                    HasRectMask = true;
                    break;
                case StencilMask mask:
                    StencilMask = mask;
                    break;
                case Graphic graphic:
                    Graphic ??= graphic;
                    break;
            }
        }
    }
}
