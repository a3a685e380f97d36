namespace Engine;

/// <summary>The room that something asks for along one axis.</summary>
/// <param name="Flexible">Its weight when room beyond everybody's preferred size is shared out.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);
