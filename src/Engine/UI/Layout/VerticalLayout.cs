namespace Engine;

/// <summary>Lines children up from top to bottom.</summary>
public sealed class VerticalLayout() : LinearLayout(Axis.Vertical);
