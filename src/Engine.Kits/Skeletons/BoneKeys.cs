namespace Engine.Kits;

/// <summary>What a motion adds to a bone's place at rest, over seconds.</summary>
public sealed class BoneKeys
{
    public Curve X = new();
    public Curve Y = new();
    public Curve Rotation = new();
}
